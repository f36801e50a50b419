namespace Jex.Runtime.Movies;

/// <summary>How a file given to a movie player relates to the one it has.</summary>
public enum MovieFileMode
{
    Replace,
    Append,

    /// <summary>Appends the file, which then plays over and over until another one is appended.</summary>
    AppendRepeatedly,
}

/// <summary>Plays movie files into a texture and the mixer. No call and no frame ever waits for the decoder.</summary>
public sealed class MoviePlayer : IDisposable
{
    /// <summary>The track number that switches a track off.</summary>
    public const int NoTrack = -1;

    // A decoder needs a moment for its first frame, so the next pass is opened this long before it is due.
    private const double LookAheadSeconds = 1.5;

    // The picture runs on frame time, which is smooth, and is pulled back to the sound when they are this far apart.
    private const double DriftSeconds = 0.02;

    // When the picture is this late, the sound waits for it.
    private const double LagSeconds = 0.1;

    private readonly MovieSystem system = MovieSystem.Current;
    private readonly Mixer mixer = SoundSystem.Current.Mixer;
    private readonly BlockPool spareFrames = new();
    private readonly Queue<(string Path, bool Repeats)> appended = new();
    private (string Path, bool Repeats) file = ("", false);
    private MoviePass? pass;
    private MoviePass? standby;
    private MovieSound? sound;
    private bool started;
    private double clock;
    private double passStart;
    private int framesTaken;

    public MoviePlayer() => system.Add(this);

    /// <summary>Raised when <see cref="Picture"/> has become another texture, or none.</summary>
    public event Action? PictureChanged;

    public MovieStatus Status { get; private set; }

    /// <summary>Known from the moment the first frame is shown until the player is stopped.</summary>
    public MovieInfo? Info { get; private set; }

    /// <summary>The frame being shown; it stays at the movie's end and goes with <see cref="Stop"/>.</summary>
    public Texture? Picture { get; private set; }

    /// <summary>A texture of the movie's size to play into, instead of one of the player's own.</summary>
    public Texture? Target { get; set; }

    /// <summary>The last update brought a frame, or the first frame still stands.</summary>
    public bool HasNewFrame { get; private set; }

    /// <summary>The number of the frame being shown.</summary>
    public int Frame { get; private set; }

    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>How many frames one update may leave out to catch up with the sound.</summary>
    public int MaxFrameDrop { get; set; } = 3;

    /// <summary>The frame at which the next start begins. Like the tracks, it does not affect a movie under way.</summary>
    public int SeekPosition { get; set; }

    public int MainTrack { get; set; }
    public int SubTrack { get; set; } = NoTrack;

    /// <summary>The frame at which the owner will start again after the end, so that it can be decoded in advance.</summary>
    public int? ExpectedSeek { get; set; }

    public bool IsPaused { get; private set; }
    public bool IsDisposed { get; private set; }

    private bool HasSequel => appended.Count > 0 || Loop || file.Repeats;
    private double NextFrameTime => passStart + framesTaken / Info!.FrameRate;

    /// <summary>Names the file, by the rule of <see cref="MoviePaths"/>.</summary>
    public void SetFile(string name, MovieFileMode mode = MovieFileMode.Replace)
    {
        var entry = (MoviePaths.Resolve(name), mode == MovieFileMode.AppendRepeatedly);
        if (mode != MovieFileMode.Replace && file.Path != "")
        {
            appended.Enqueue(entry);
            return;
        }

        appended.Clear();
        file = entry;
        if (pass is null)
            Info = null;
    }

    /// <summary>Decodes up to the first frame and stands there; does nothing to a movie under way.</summary>
    public void Prepare()
    {
        if (pass is not null || IsDisposed)
            return;

        var plan = PlanFor(file.Path, SeekPosition);
        if (standby?.Plan == plan)
            (pass, standby) = (standby, null);
        DropStandby();
        pass ??= Open(plan, null);
        sound = new MovieSound(mixer, this, pass);
        mixer.Add(sound);
        (started, clock, passStart, framesTaken) = (false, 0, 0, 0);
        Status = MovieStatus.DecodingHeader;
    }

    public void Start()
    {
        Prepare();
        started = true;
        if (Status == MovieStatus.Ready)
            Status = MovieStatus.ReadyForRendering;
    }

    public void Pause(bool paused)
    {
        IsPaused = paused;
        if (paused)
            sound?.Held = true;
    }

    /// <summary>Stops, but leaves the last frame on show until the next start has its first.</summary>
    public void StopForSeek() => EndWith(MovieStatus.Stop);

    public void Stop()
    {
        EndWith(MovieStatus.Stop);
        DropStandby();
        spareFrames.Clear();
        (Info, IsPaused) = (null, false);
        Replace(null);
    }

    public void Dispose()
    {
        Stop();
        IsDisposed = true;
        system.Remove(this);
    }

    /// <summary>Moves on by the given time; the frame loop does this for every player.</summary>
    public void Update(float seconds)
    {
        if (pass is null)
            return;
        if (pass.Failure is { } failure)
            Fail(pass, failure);
        else if (Status < MovieStatus.Ready)
            AwaitFirstFrame(pass);
        else if (IsPaused)
            HasNewFrame &= Status != MovieStatus.Playing;
        else if (Status == MovieStatus.Playing)
            Advance(seconds);
        else if (started)
            (Status, sound!.Held) = (MovieStatus.Playing, false);
    }

    private void AwaitFirstFrame(MoviePass opening)
    {
        if (!opening.IsPrimed)
        {
            if (opening.Info is not null)
                Status = opening.IsLaunched ? MovieStatus.Prep : MovieStatus.WaitingForPrep;
        }
        else if (opening.TakeFrame() is { } frame)
        {
            Info = opening.Info;
            framesTaken = 1;
            Status = started ? MovieStatus.ReadyForRendering : MovieStatus.Ready;
            Show(frame);
        }
        else
        {
            Fail(opening, "It has no frame to show.");
        }
    }

    private void Advance(float seconds)
    {
        HasNewFrame = false;
        if (!sound!.Held)
            clock += seconds;
        if (sound.Clock is { } heard && Math.Abs(heard - clock) > DriftSeconds)
            clock = heard;

        LookAhead();
        if (pass!.IsPictureDrained)
            framesTaken = pass.FrameCount;
        if (framesTaken >= pass.FrameCount && clock >= NextFrameTime)
            LeavePass();
        if (Status != MovieStatus.Playing)
            return;

        ShowDueFrame();
        sound.Held = clock - NextFrameTime > LagSeconds;
    }

    private void ShowDueFrame()
    {
        NativeBuffer? latest = null;
        for (var dropped = 0; dropped <= MaxFrameDrop && framesTaken < pass!.FrameCount && clock >= NextFrameTime; dropped++)
        {
            if (pass.TakeFrame() is not { } frame)
                break;
            if (latest is not null)
                pass.GiveBack(latest);
            latest = frame;
            framesTaken++;
        }

        if (latest is not null)
            Show(latest);
    }

    private void LookAhead()
    {
        if (passStart + pass!.Seconds - clock > LookAheadSeconds)
            return;

        PassPlan? plan = appended.TryPeek(out var next) ? PlanFor(next.Path, 0)
            : HasSequel ? pass.Plan with { StartFrame = 0 }
            : ExpectedSeek is { } frame ? PlanFor(pass.Plan.Path, frame)
            : null;
        if (standby?.Plan != plan)
        {
            DropStandby();
            standby = plan is { } wanted ? Open(wanted, wanted.Path == pass.Plan.Path ? Info : null) : null;
        }

        sound!.Chain(pass, HasSequel && standby is { IsPrimed: true } ? standby : null);
    }

    private void LeavePass()
    {
        if (!HasSequel)
        {
            EndWith(MovieStatus.PlayEnd);
        }
        else if (standby is { Failure: { } failure })
        {
            Fail(standby, failure);
        }
        else if (standby is { IsPrimed: true })
        {
            passStart += pass!.Seconds;
            system.Retire(pass);
            (pass, Info, framesTaken) = (standby, standby.Info, 0);
            standby = null;
            sound!.Enter(pass, passStart);
            if (appended.TryDequeue(out var next))
                file = next;
        }
    }

    private void Show(NativeBuffer frame)
    {
        var (width, height) = (Info!.Width, Info.Height);
        if (Picture is null || Picture.Width != width || Picture.Height != height)
            Replace(Target is { } given && given.Width == width && given.Height == height ? given : new Texture(width, height));
        Picture!.SetScreenFrame(frame.Span);
        Picture.IsOpaque = true;
        pass!.GiveBack(frame);
        Frame = pass.StartFrame + framesTaken - 1;
        HasNewFrame = true;
    }

    private void Replace(Texture? picture)
    {
        if (Picture == picture)
            return;
        if (Picture != Target)
            Picture?.Destroy();
        Picture = picture;
        PictureChanged?.Invoke();
    }

    private void Fail(MoviePass failed, string reason)
    {
        EngineLog.Error($"The movie '{PackageManager.NameOf(failed.Plan.Path)}' cannot be played. {reason}");
        EndWith(MovieStatus.Error);
        DropStandby();
    }

    private void EndWith(MovieStatus status)
    {
        if (sound is not null)
            mixer.Remove(sound);
        if (pass is not null)
            system.Retire(pass);

        // The sound may already have run on into a sequel, which is then no use to a later start.
        if (HasSequel)
            DropStandby();
        (pass, sound, HasNewFrame, Status) = (null, null, false, status);
    }

    private void DropStandby()
    {
        if (standby is not null)
            system.Retire(standby);
        standby = null;
    }

    private PassPlan PlanFor(string path, int frame) => new(path, frame, MainTrack, SubTrack);

    private MoviePass Open(PassPlan plan, MovieInfo? info) => new(plan, info, spareFrames);
}
