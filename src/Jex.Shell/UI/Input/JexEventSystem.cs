namespace Jex;

/// <summary>The input gate: an event system whose white and black lists decide which clicks, drags and scrolls arrive.</summary>
public partial class JexEventSystem : UiEventSystem
{
    /// <summary>Lets buttons with <see cref="CommonButton.IgnoreGlobalLock"/> pass whatever the lists say.</summary>
    public bool AllowIgnoreGlobalLock = true;

    public bool EnableTypeList = true;
    public ListType TypeList = ListType.Black;
    public bool EnableInstanceList;
    public ListType InstanceList = ListType.White;

    /// <summary>Lets an event that the black type list passes skip the instance lists.</summary>
    public bool InstanceListLazyMode;

    /// <summary>The minutes without input that count as a long idle period; 0 or less switches the detection off.</summary>
    public int StillBreakThreshold = 15;

    /// <summary>Called on the first input after a long idle period.</summary>
    public Action? OnBreakStill;

    private readonly Dictionary<ListType, List<Type>> typeLists = [];
    private readonly Dictionary<ListType, EventListGroup> groups = new() { [ListType.White] = new(), [ListType.Black] = new() };
    private double stillDelta;
    private DateTime? stillTimeSign;

    public enum ListType
    {
        White,
        Black,
    }

    public static JexEventSystem? current => Current as JexEventSystem;

    /// <summary>While set, buttons with an asynchronous handler do not start it.</summary>
    public bool AsyncClickBusy { get; internal set; }

    /// <summary>Whether an event of the receiver kind <typeparamref name="T"/> may reach the object.</summary>
    public bool CanProcessEvent<T>(SceneObject? go)
    {
        if (!go.Exists() || (!EnableTypeList && !EnableInstanceList))
            return true;

        return typeof(T) == typeof(IPointerClickReceiver) && go.GetComponent<CommonButton>() is { } button
            ? CanProcessButtonEvent(button)
            : ProcessEvent(typeof(T), go);
    }

    public bool TryAddToTypeList<T>(ListType type)
    {
        if (!typeLists.TryGetValue(type, out var list))
            typeLists[type] = list = [];
        if (list.Contains(typeof(T)))
            return false;

        list.Add(typeof(T));
        return true;
    }

    public void RemoveFromTypeList<T>(ListType type) => typeLists.GetValueOrDefault(type)?.Remove(typeof(T));

    public void ClearTypeList(ListType type) => typeLists.GetValueOrDefault(type)?.Clear();

    public void ClearAllTypeList()
    {
        foreach (var list in typeLists.Values)
            list.Clear();
    }

    public bool TryAddToInstanceList<T>(SceneObject? go, ListType type)
    {
        var list = groups[type].GetList<T>();
        if (list.Contains(go))
            return false;

        list.Add(go);
        return true;
    }

    public void RemoveFromInstanceList<T>(SceneObject? go, ListType type)
    {
        if (groups[type].TryGetList<T>(out var list))
            list.Remove(go);
    }

    public bool TryAddButtonToInstanceList(CommonButton? btn, ListType type) =>
        TryAddToInstanceList<CommonButton>(btn?.SceneObject, type);

    public void RemoveButtonFromInstanceList(CommonButton? btn, ListType type) =>
        RemoveFromInstanceList<CommonButton>(btn?.SceneObject, type);

    public void ClearInstanceList<T>(ListType type)
    {
        if (groups[type].TryGetList<T>(out var list))
            list.Clear();
    }

    public void ClearInstanceList(ListType type) => groups[type].Clear();

    public void ClearAllInstanceList()
    {
        foreach (var group in groups.Values)
            group.Clear();
    }

    protected override void ProcessFrame()
    {
        base.ProcessFrame();
        CalculateStillDuration();
    }

    private bool CanProcessButtonEvent(CommonButton button) =>
        (AllowIgnoreGlobalLock && button.IgnoreGlobalLock) || ProcessEvent(typeof(CommonButton), button.SceneObject);

    private bool ProcessEvent(Type eventType, SceneObject go)
    {
        if (EnableTypeList)
        {
            var contained = typeLists.GetValueOrDefault(TypeList)?.Exists(listed => Covers(listed, eventType)) == true;
            if (!ProcessEventRule(TypeList, contained))
                return false;
            if (TypeList == ListType.Black && InstanceListLazyMode)
                return true;
        }

        return !EnableInstanceList || ProcessEventRule(InstanceList, groups[InstanceList].Contains(eventType, go));
    }

    // A listed button type stands for the standard buttons alone, although they are receivers of clicks too.
    private static bool Covers(Type listed, Type eventType) =>
        listed.IsAssignableTo(eventType) && (eventType == typeof(CommonButton) || !listed.IsAssignableTo(typeof(CommonButton)));

    private static bool ProcessEventRule(ListType colour, bool listed) => listed == (colour == ListType.White);

    private void CalculateStillDuration()
    {
        stillTimeSign ??= App.Now;
        if (!InputState.Current.AnyHeld)
        {
            stillDelta += Clock.DeltaTime;
            return;
        }

        // Kept current without a callback too, so that one set later hears only of pauses that end after it.
        // The wall clock also counts time in the background, when no frames run.
        var wasLong = stillDelta > StillBreakThreshold * 60.0
            || (App.Now - stillTimeSign.Value).TotalMinutes > StillBreakThreshold;
        stillDelta = 0;
        stillTimeSign = App.Now;
        if (wasLong && StillBreakThreshold > 0)
            OnBreakStill?.Invoke();
    }
}
