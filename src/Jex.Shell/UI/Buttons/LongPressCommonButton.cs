namespace Jex;

/// <summary>A standard button that also reports a held press, which then is no click.</summary>
public class LongPressCommonButton : CommonButton
{
    private Action<float>? _callBack;

    /// <summary>Sets the callback, which receives the seconds that the press had lasted.</summary>
    public void SetLongPressAction(Action<float>? action) => _callBack = action;

    public override void ClearEvent()
    {
        _callBack = null;
        base.ClearEvent();
    }

    protected override bool CheckClickEventExits()
    {
        if (!HasClickTarget && _callBack is null)
            Log.Error(JexUtil.GetHierarchyPath(Transform) + " No Click Event");
        return HasClickTarget;
    }

    protected override void OnUpdate()
    {
        if (!_mousePressing || _callBack is null)
            return;

        if (!IsInteractable())
        {
            _mouseDownTime = App.Now;
            return;
        }

        var held = SecondsSince(_mouseDownTime);
        if (held < _longPressTime)
            return;

        _mousePressing = false;
        _callBack((float)held);
    }
}
