/*
 * Keeps the objects of one canvas by name, draws records into them and takes them away. Draw and
 * ManpuDraw retire an object that cannot show the new record, find or create one that can, and
 * leave the drawing to its loader's callback. DrawToDefault and DrawCriMovies also decide what
 * becomes of the old main object. Fading and delayed removal unregister an object at once, while
 * its picture may linger, so its name is free for a successor. Manager has to be set before Engine
 * is used.
 */
using System.Collections;

namespace Vorla;

/// <summary>One canvas of the stage. It holds graphic objects by name and decides how one replaces another.</summary>
[Requires(typeof(UiCanvas))]
public abstract partial class AdvGraphicLayer : Component
{
    public AdvLayerSettingData SettingData { get; protected set; } = null!;

    public AdvGraphicManager Manager { get; protected set; } = null!;

    /// <summary>The parent of the layer's objects.</summary>
    public Transform RootObjects { get; protected set; } = null!;

    /// <summary>The main object: the current background, or the character who stands here.</summary>
    public AdvGraphicObject? DefaultObject { get; private set; }

    /// <summary>Every object on the layer, manga symbols included.</summary>
    public Dictionary<string, AdvGraphicObject> CurrentGraphics { get; } = [];

    /// <summary>
    /// The symbols alone, which are entered in CurrentGraphics as well; the extra table lets them
    /// be faded apart from the rest.
    /// </summary>
    public Dictionary<string, AdvGraphicObject> ManpuCurrentGraphics { get; } = [];

    public UiCanvas Canvas => field ??= GetComponent<UiCanvas>()!;

    public AdvEngine Engine => Manager.Engine;

    public abstract AdvLayerSettingData.LayerType LayerType { get; }

    public bool IsLoading => CurrentGraphics.Values.Any(graphic => graphic.Loader.IsLoading);

    public abstract void Init(AdvGraphicManager manager);

    public abstract void ResetCanvasRectTransform();

    public AdvGraphicObject? Find(string name) => CurrentGraphics.GetValueOrDefault(name);

    public bool Contains(string name) => CurrentGraphics.ContainsKey(name);

    public bool IsEqualDefaultGraphicName(string name) => DefaultObject?.Name == name;

    public void AddAllGraphics(List<AdvGraphicObject> graphics) => graphics.AddRange(CurrentGraphics.Values);

    public AdvGraphicObject? Draw(string name, AdvGraphicOperaitonArg arg)
    {
        // Has to come first: it frees the name, so that the lookup creates a new object instead of
        // returning one that cannot show the record.
        RetireIfOfAnotherKind(name, arg);
        return LoadAndDraw(GetObjectCreateIfMissing(name, arg.Graphic), arg);
    }

    public AdvGraphicObject? ManpuDraw(string name, AdvGraphicOperaitonArg arg)
    {
        RetireIfOfAnotherKind(name, arg);
        return LoadAndDraw(GetManpuObjectCreateIfMissing(name, arg.Graphic), arg);
    }

    /// <summary>Draws the main object: in place when it can cross-fade, and otherwise as the successor of the old one.</summary>
    public AdvGraphicObject? DrawToDefault(string name, AdvGraphicOperaitonArg arg)
    {
        // Checked before anything is faded, so a missing record leaves the old main object
        // standing.
        if (!HasRecord(name, arg.Graphic))
            return null;
        // Draws without a successor when there is no main object, when it has no record, or when
        // it has this name and can blend. With "a" showing a record, drawing "b" goes on to the
        // replacement below, even for the same type of file.
        if (DefaultObject is not { LastResource: not null } old || (old.Name == name && !CheckFailedCrossFade(arg)))
            return DefaultObject = Draw(name, arg);

        var position = old.Transform.LocalPosition;
        var fadeTime = arg.GetSkippedFadeTime(Engine);

        // A background stays under its successor, so that nothing shows through while that fades in.
        if (LayerType == AdvLayerSettingData.LayerType.Bg)
            DelayOut(old.Name, fadeTime);
        else
            FadeOut(old.Name, fadeTime);

        // The old object is unregistered by now, so even the same name gets a fresh object.
        DefaultObject = Draw(name, arg);
        // The same name is taken as the same subject with a new look, so it stays where the old
        // one stood. An object of another name does not inherit the position.
        if (old.Name == name && !Manager.IgnoreKeepPositionOnCrossFade)
            DefaultObject?.Transform.LocalPosition = position;
        return DefaultObject;
    }

    public AdvGraphicObject? DrawCriMovies(string name, bool loop, float fadeTime)
    {
        if (DefaultObject is { } old)
        {
            // A main object without a record, or one that already has this name, is returned as it
            // is, and no movie is created.
            if (old.LastResource is null || old.Name == name)
                return old;
            DelayOut(old.Name, Engine.Page.ToSkippedTime(fadeTime));
        }
        // Without a movie template this is null, and the layer is left with no main object.
        DefaultObject = Find(name) ?? CreateCriMoviesObject(name, loop);
        DefaultObject?.CanvasGroup?.Alpha = 1;
        return DefaultObject;
    }

    public void FadeOut(string name, float fadeTime)
    {
        if (Find(name) is not { } graphic)
            return;
        // Unregistered before the fade, so that the name can be drawn again while the old picture
        // is still going.
        Remove(graphic);
        graphic.FadeOut(fadeTime);
    }

    public void FadeOutManpu(string name, float fadeTime)
    {
        if (!ManpuCurrentGraphics.TryGetValue(name, out var symbol))
            return;
        Remove(symbol);
        FadeOutManpuBase(symbol, fadeTime);
    }

    public void FadeOutAll(float fadeTime)
    {
        // Symbols go first: CurrentGraphics holds them too, and the loop below would fade a
        // particle symbol that has to be stopped instead.
        FadeOutAllManpu(fadeTime);
        // Goes over a copy of the names, because FadeOut takes entries out along the way.
        foreach (var name in CurrentGraphics.Keys.ToArray())
            FadeOut(name, fadeTime);
    }

    public void FadeOutAllManpu(float fadeTime)
    {
        foreach (var name in ManpuCurrentGraphics.Keys.ToArray())
            FadeOutManpu(name, fadeTime);
    }

    public void FadeOutParticle(string name, AdvParticleStopType stopType)
    {
        // An object that is no particle stays registered and unchanged, which is why
        // FadeOutAllParticle can simply try every name.
        if (Find(name) is { } graphic && TryStopParticle(graphic, stopType))
            Remove(graphic);
    }

    public void FadeOutAllParticle(AdvParticleStopType stopType)
    {
        foreach (var name in CurrentGraphics.Keys.ToArray())
            FadeOutParticle(name, stopType);
    }

    /// <summary>Unregisters an object now and destroys it after the delay.</summary>
    public void DelayOut(string name, float delay)
    {
        if (Find(name) is not { } graphic)
            return;
        Remove(graphic);
        // An inactive layer cannot run the routine, so it clears the object at once, as a delay of
        // zero or less does.
        if (delay > 0 && IsActiveAndEnabled)
            StartRoutine(ClearAfter(graphic, delay));
        else
            graphic.Clear();
    }

    /// <summary>Unregisters that very object, and not a successor of the same name. It goes on fading by itself.</summary>
    public void Remove(AdvGraphicObject graphic)
    {
        if (Find(graphic.Name) == graphic)
            CurrentGraphics.Remove(graphic.Name);
        if (ManpuCurrentGraphics.GetValueOrDefault(graphic.Name) == graphic)
            ManpuCurrentGraphics.Remove(graphic.Name);
        if (DefaultObject == graphic)
            DefaultObject = null;
    }

    public void Clear()
    {
        foreach (var graphic in CurrentGraphics.Values.ToArray())
            graphic.Clear();
        CurrentGraphics.Clear();
        DefaultObject = null;
    }

    /// <summary>
    /// True means that the main object cannot blend into the new record and needs a successor. The
    /// tests run in order: the part is asked last, and only when a record is shown, the file types
    /// match and the object can show the new one.
    /// </summary>
    protected virtual bool CheckFailedCrossFade(AdvGraphicOperaitonArg arg) =>
        arg.Graphic is not { } graphic
        || DefaultObject is not { LastResource: { } shown, TargetObject: { } part }
        || graphic.FileType != shown.FileType
        || !DefaultObject.CanShow(graphic)
        || part.CheckFailedCrossFade(graphic);

    /// <summary>
    /// The result says whether there was a particle to stop, so that the caller can choose another
    /// way out.
    /// </summary>
    private static bool TryStopParticle(AdvGraphicObject graphic, AdvParticleStopType stopType)
    {
        if (graphic.TargetObject is AdvGraphicObjectParticle particle)
        {
            particle.Stop(stopType);
            return true;
        }
        return false;
    }

    private static void FadeOutManpuBase(AdvGraphicObject symbol, float fadeTime)
    {
        if (!symbol.Exists())
            return;
        // A symbol marked as a particle whose part is none falls through to the ordinary fade.
        if (symbol.ManpuType == ManpuType.Particle && TryStopParticle(symbol, AdvParticleStopType.Default))
            AdvEngine.StoryDebug("删除特效");
        else
            symbol.FadeOut(fadeTime);
    }

    private void RetireIfOfAnotherKind(string name, AdvGraphicOperaitonArg arg)
    {
        // Comparing with false also covers a name that is not on the layer: the result is then
        // null, and nothing is faded.
        if (arg.Graphic is { } graphic && Find(name)?.CanShow(graphic) == false)
            FadeOut(name, arg.GetSkippedFadeTime(Engine));
    }

    private AdvGraphicObject? LoadAndDraw(AdvGraphicObject? target, AdvGraphicOperaitonArg arg)
    {
        // A target exists only if HasRecord accepted the record, so arg.Graphic is not null here.
        // The fade time is worked out inside the callback, when the drawing happens, and not when
        // the load is requested.
        target?.Loader.LoadGraphic(arg.Graphic!, () => target.Draw(arg, arg.GetSkippedFadeTime(Engine)));
        return target;
    }

    /// <summary>
    /// Holds the object itself and not its name, which a successor may bear by the time the delay
    /// ends.
    /// </summary>
    private IEnumerator ClearAfter(AdvGraphicObject graphic, float delay)
    {
        yield return new WaitSeconds(delay, Engine.Time.Unscaled);
        graphic.Clear();
    }
}
