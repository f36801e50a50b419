namespace Vorla;

/// <summary>
/// Plays a story's full-screen movies on a small pool of players. Every movie is registered when the chapter boots, and the
/// next one is always prepared ahead, so that its command starts it at once.
/// </summary>
public partial class AdvVideoManager : Component
{
    public bool VideoAddMode;

    /// <summary>Each child is a pooled player, with a movie view and a canvas group.</summary>
    public SceneObject? MovieRootPrefab;

    public CommonButton? MaskBtn;
    public Transform? SkipBtnRoot;
    public Transform? ResidentSkipBtnRoot;

    /// <summary>The movie canvas's raycaster, on only while a movie that may be skipped plays.</summary>
    public GraphicRaycaster? UsmGraphicRaycaster;

    public Transform? VideosRoot;

    /// <summary>Runs when the resident skip button is pressed, before the skip.</summary>
    public Action? ResidentVideoSkipAction;

    /// <summary>False while a preload runs.</summary>
    [Transient] public bool WarmUpMovieFinish = true;

    /// <summary>Prep from a play request until the movie plays, else Ready.</summary>
    [Transient] public MovieStatus NowMovieState = MovieStatus.Ready;

    /// <summary>The current movie is to end.</summary>
    [Transient] public bool Skip;

    /// <summary>A movie is starting or playing.</summary>
    [Transient] public bool Busy;

    // Keyed by the registration itself: a row index alone is shared between sheets, and between the rows of a macro.
    private readonly Dictionary<RowCriMovieInfo, RowCriMovieController> _readyControllers = [];

    // In reuse order: a prepared player goes to the back.
    private readonly List<RowCriMovieController> _rowCriInfoList = [];

    private CriSkipController? _criSkipController;
    private SceneObject? _movieRoot;
    private CriMovieController? _nowMovieCtrl;
    private bool _voideLoading;

    // How many movies are fading out or stopping.
    private int _endTimer;

    public AdvEngine Engine => field ??= GetComponentInParent<AdvEngine>()!;

    /// <summary>The registered movies, in the order in which they are preloaded.</summary>
    public List<RowCriMovieInfo> RowCriMovieInfos { get; } = [];

    /// <summary>The movies whose preload has been asked for, with the file it was asked for.</summary>
    public Dictionary<RowCriMovieInfo, string> PreLoadRowCriMovieDic { get; } = [];

    public Queue<CriMovieController> NeedPlay { get; } = [];

    /// <summary>The busy gate: while it is true the story neither goes on nor ends, and nothing can be skipped.</summary>
    public bool PreLoadMovie => !WarmUpMovieFinish || NowMovieState == MovieStatus.Prep || _endTimer > 1 || _voideLoading;

    private string _tokenKey => $"AdvVideoManager_{GetHashCode()}_Token";

    private CriSkipController SkipController => _criSkipController ??= new(MaskBtn, SkipBtnRoot, ResidentSkipBtnRoot)
    {
        SkipMovieAction = ClickSkip,
        ResidentSkipAction = () => ResidentVideoSkipAction?.Invoke(),
        IsCanSkipAction = () => !PreLoadMovie,
    };

    public void RegisterVideos(IEnumerable<AdvCommand> commands)
    {
        foreach (var command in commands)
            RegisterVideo(command);
    }

    public void RegisterVideo(AdvCommand com)
    {
        if (com is AdvCommandVideo video)
        {
            Register(new()
            {
                Lable = video.Label,
                Loop = video.Loop,
                CanCancle = video.Cancel,
                ResidentSkip = video.ResidentSkip,
                AutoEnd = true,
            });
            AdvEngine.StoryDebug($"VideoTargetIndex-{com.RowData.RowIndex}-{video.Label}");
        }
        else if (com is AdvCommandVideoBg { Movie1.Length: > 0 } bg)
        {
            Register(new() { Lable = bg.Movie1, Loop = true, LoopStartFrame = bg.LoopStartTime, StartTime = bg.StartTime });
            AdvEngine.StoryDebug($"VideoTargetIndex-{com.RowData.RowIndex}-[{bg.Movie1}] [{bg.LoopStartTime}]");
        }

        void Register(CriMovieInfo info)
        {
            info.RowIndex = com.RowData.RowIndex;
            RowCriMovieInfos.Add(new RowCriMovieInfo(com.RowData, info));
        }
    }

    /// <summary>Builds the pool and starts the play loop.</summary>
    public void Init()
    {
        DropPool();
        _movieRoot = MovieRootPrefab?.Clone(VideosRoot ?? Transform);
        _movieRoot?.Transform.SetAsFirstSibling();
        UsmGraphicRaycaster?.Enabled = false;
        foreach (var child in _movieRoot is null ? [] : _movieRoot.Transform.Children)
        {
            var pooled = new CriMovieController(child);
            SetMaterialAlpha(pooled, 0);
            _rowCriInfoList.Add(new RowCriMovieController(pooled));
        }

        Run(AdvEngineTokenMgr.GetNew(_tokenKey).Token).Forget();
    }

    /// <summary>Forgets the story: its movies, players and running work.</summary>
    public void ClearData()
    {
        AdvEngineTokenMgr.Cancel(_tokenKey);
        DropPool();
        RowCriMovieInfos.Clear();
        Skip = true;
        SkipBtnRoot?.SceneObject.SetActive(false);
        ResidentSkipBtnRoot?.SceneObject.SetActive(false);
        UsmGraphicRaycaster?.Enabled = false;
    }

    protected override void OnStart() => _ = SkipController;

    protected override void OnDestroy() => AdvEngineTokenMgr.Release(_tokenKey);

    private static void SetMaterialAlpha(CriMovieController pooled, float alpha) => pooled.CanvasGroup.Alpha = alpha;

    private void DropPool()
    {
        _movieRoot?.Destroy();
        _rowCriInfoList.Clear();
        _readyControllers.Clear();
        PreLoadRowCriMovieDic.Clear();
        NeedPlay.Clear();
        (_movieRoot, _nowMovieCtrl, _nowPreLoadCri) = (null, null, null);
        (NowMovieState, WarmUpMovieFinish) = (MovieStatus.Ready, true);
        _voideLoading = _playing = Busy = requestFailed = false;
        idx = _endTimer = requestsMade = requestsServed = 0;
    }
}
