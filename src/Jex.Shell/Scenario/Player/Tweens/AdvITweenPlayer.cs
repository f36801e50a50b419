using System.Globalization;

namespace Vorla;

/// <summary>Plays one tween of a sheet on its object, and reports completion when it is destroyed.</summary>
public class AdvITweenPlayer : Component
{
    // An older form begins with the count of its tweens, which is never negative; this one keeps where each stands.
    private const int PlacesForm = -1;

    private readonly List<AdvITweenPlayer> oldTweenPlayers = [];
    private iTweenData? data;
    private TweenTable hashTbl = [];
    private Action<AdvITweenPlayer>? callbackComplete;
    private bool isColorSprite;
    private int count;
    private string tweenName = "";
    private AdvEffectColor? target;

    public bool IsPlaying { get; private set; }

    public bool IsEndlessLoop => data is { IsEndlessLoop: true };

    public bool IsAddType => data?.Type is iTweenType.MoveAdd or iTweenType.RotateAdd or iTweenType.ScaleAdd;

    private iTweenData Data => data ?? throw new InvalidOperationException("The tween player has not been set up.");

    /// <summary>Writes the object's endless tweens, each with where it stands.</summary>
    public static void WriteSaveData(BinaryWriter writer, SceneObject sceneObject)
    {
        var endless = Array.FindAll(sceneObject.GetComponents<AdvITweenPlayer>(), player => player.IsEndlessLoop);
        writer.Write(PlacesForm);
        writer.Write(endless.Length);
        foreach (var player in endless)
        {
            player.Write(writer);
            writer.WriteBuffer(player.WritePlace);
        }
    }

    /// <summary>
    /// Restores the endless tweens of an object, which stands as it did when they were saved, and starts them again where they
    /// stood. A form without their places starts them from the beginning, from where the object now stands.
    /// </summary>
    public static void ReadSaveData(
        BinaryReader reader, SceneObject sceneObject, bool isUnder2DSpace, float pixelsToUnits, bool unscaled)
    {
        var first = reader.ReadInt32();
        if (first < 0 && first != PlacesForm)
        {
            EngineLog.Error(LanguageErrorMsg.LocalizeTextFormat(ErrorMsg.UnknownVersion, first));
            return;
        }

        var hasPlaces = first == PlacesForm;
        for (var left = hasPlaces ? reader.ReadInt32() : first; left > 0; left--)
        {
            var player = sceneObject.AddComponent<AdvITweenPlayer>();
            player.Read(reader, isUnder2DSpace, pixelsToUnits, unscaled);
            if (!hasPlaces)
            {
                player.Play();
                continue;
            }

            // A tween that had been stopped, by a later one on its axis, stays set up and still.
            TableTweenProgress? progress = null;
            reader.ReadBuffer(block => progress = ReadPlace(block));
            if (progress is not null)
                player.Play(progress);
        }
    }

    /// <param name="skipSpeed">How many times faster to play; 0 while the story is not skipping.</param>
    public void Init(
        iTweenData data, bool isUnder2DSpace, float pixelsToUnits, float skipSpeed, bool unscaled,
        Action<AdvITweenPlayer>? callbackComplete)
    {
        this.data = data;
        this.callbackComplete = callbackComplete;
        tweenName = GetHashCode().ToString(CultureInfo.InvariantCulture);
        if (data.Type == iTweenType.Stop)
            return;

        data.ReInit();
        hashTbl = [];
        foreach (var (name, value) in data.HashObjects.Where(entry => entry.Value is not null))
            hashTbl[name] = value;

        if (iTweenData.IsPostionType(data.Type) && !(isUnder2DSpace && data.IsLocal))
        {
            foreach (var axis in TweenTable.Axes)
                Multiply(axis, 1 / pixelsToUnits);
        }
        if (skipSpeed > 0)
            Hasten(skipSpeed);
        if (data.Type is iTweenType.ColorFrom or iTweenType.ColorTo && TryGetComponent(out target))
            DriveEffectColor(target);

        hashTbl["ignoretimescale"] = unscaled;
        hashTbl["loopCount"] = data.LoopCount;
        hashTbl["oncomplete"] = nameof(OnCompleteTween);
        hashTbl["oncompletetarget"] = SceneObject;
        hashTbl["oncompleteparams"] = this;
        hashTbl["name"] = tweenName;
    }

    public void Play() => Play(null);

    public void Cancel()
    {
        TableTween.Stop(SceneObject, tweenName);
        IsPlaying = false;
        Destroy();
    }

    public void Write(BinaryWriter writer) => Data.Write(writer);

    /// <summary>Sets the player up from its saved form without starting it.</summary>
    public void Read(BinaryReader reader, bool isUnder2DSpace, float pixelsToUnits, bool unscaled) =>
        Init(new iTweenData(reader), isUnder2DSpace, pixelsToUnits, 1, unscaled, null);

    protected override void OnDestroy()
    {
        IsPlaying = false;
        oldTweenPlayers.ForEach(player => player.Destroy());
        oldTweenPlayers.Clear();
        callbackComplete?.Invoke(this);
    }

    /// <summary>Where a saved tween stood, or null when it stood still.</summary>
    private static TableTweenProgress? ReadPlace(BinaryReader reader)
    {
        if (!reader.ReadBoolean())
            return null;
        var (elapsed, passes, hasStarted, duration) =
            (reader.ReadSingle(), reader.ReadInt32(), reader.ReadBoolean(), reader.ReadSingle());
        TweenSpan? span = reader.ReadBoolean() ? new(reader.ReadVector4(), reader.ReadVector4(), reader.ReadVector4()) : null;
        return new TableTweenProgress(elapsed, passes, hasStarted, duration, span);
    }

    /// <param name="from">Where the tween stood when it was saved, to go on from there.</param>
    private void Play(TableTweenProgress? from)
    {
        oldTweenPlayers.AddRange(GetComponents<AdvITweenPlayer>().Where(other => other != this && other.IsPlaying));
        IsPlaying = true;
        if (Data.Type == iTweenType.Stop)
        {
            TableTween.Stop(SceneObject);
            Cancel();
        }
        else if (OperationOf(Data.Type) is { } operation)
        {
            var driven = isColorSprite ? operation with { Subject = TweenSubject.Value } : operation;
            TableTween.Start(SceneObject, driven, hashTbl, from);
        }
        else
        {
            EngineLog.Error(LanguageErrorMsg.LocalizeTextFormat(ErrorMsg.UnknownType, Data.Type));
            Cancel();
        }
    }

    private static TweenOperation? OperationOf(iTweenType type) => type switch
    {
        iTweenType.ColorFrom => new(TweenSubject.Color, TweenManner.From),
        iTweenType.ColorTo => new(TweenSubject.Color, TweenManner.To),
        iTweenType.MoveAdd => new(TweenSubject.Position, TweenManner.Add),
        iTweenType.MoveBy => new(TweenSubject.Position, TweenManner.By),
        iTweenType.MoveFrom => new(TweenSubject.Position, TweenManner.From),
        iTweenType.MoveTo => new(TweenSubject.Position, TweenManner.To),
        iTweenType.PunchPosition => new(TweenSubject.Position, TweenManner.Punch),
        iTweenType.PunchRotation => new(TweenSubject.Rotation, TweenManner.Punch),
        iTweenType.PunchScale => new(TweenSubject.Scale, TweenManner.Punch),
        iTweenType.RotateAdd => new(TweenSubject.Rotation, TweenManner.Add),
        iTweenType.RotateBy => new(TweenSubject.Rotation, TweenManner.By),
        iTweenType.RotateFrom => new(TweenSubject.Rotation, TweenManner.From),
        iTweenType.RotateTo => new(TweenSubject.Rotation, TweenManner.To),
        iTweenType.ScaleAdd => new(TweenSubject.Scale, TweenManner.Add),
        iTweenType.ScaleBy => new(TweenSubject.Scale, TweenManner.By),
        iTweenType.ScaleFrom => new(TweenSubject.Scale, TweenManner.From),
        iTweenType.ScaleTo => new(TweenSubject.Scale, TweenManner.To),
        iTweenType.ShakePosition => new(TweenSubject.Position, TweenManner.Shake),
        iTweenType.ShakeRotation => new(TweenSubject.Rotation, TweenManner.Shake),
        iTweenType.ShakeScale => new(TweenSubject.Scale, TweenManner.Shake),
        _ => null,
    };

    /// <summary>Where the tween stands: nothing more than that it is still, once it has been stopped.</summary>
    private void WritePlace(BinaryWriter writer)
    {
        var progress = TableTween.Find(SceneObject, tweenName)?.Progress;
        writer.Write(progress is not null);
        if (progress is null)
            return;
        writer.Write(progress.Elapsed);
        writer.Write(progress.Passes);
        writer.Write(progress.HasStarted);
        writer.Write(progress.Duration);
        writer.Write(progress.Span is not null);
        if (progress.Span is { } span)
        {
            writer.Write(span.Start);
            writer.Write(span.Amount);
            writer.Write(span.Added);
        }
    }

    private bool Multiply(string argument, float factor)
    {
        if (hashTbl.Find<float>(argument) is not { } value)
            return false;
        hashTbl[argument] = value * factor;
        return true;
    }

    private void Hasten(float skipSpeed)
    {
        var hasSpeed = Multiply(iTweenData.Speed, skipSpeed);
        if (!Multiply(iTweenData.Time, 1 / skipSpeed) && !hasSpeed)
            hashTbl[iTweenData.Time] = 1 / skipSpeed;
    }

    private void DriveEffectColor(AdvEffectColor colors)
    {
        var (current, given) = (colors.TweenColor, hashTbl.ColorOver(colors.TweenColor));
        (hashTbl["from"], hashTbl["to"]) = Data.Type == iTweenType.ColorFrom ? (given, current) : (current, given);
        hashTbl["onupdate"] = (Action<Color>)(color => target?.TweenColor = color);
        isColorSprite = true;
    }

    // Every player on the object hears the message of every tween.
    private void OnCompleteTween(AdvITweenPlayer player)
    {
        if (player == this && !IsEndlessLoop && (++count >= Data.LoopCount || Data.Loop == TweenLoop.None))
            Cancel();
    }
}
