namespace Jex;

/// <summary>Shows records in a list, from the first.</summary>
public class OSAScrollViewInjector : PrimitiveInjector<OSAScrollView, List<OSACellData>>
{
    protected override void Inject(List<OSACellData> value)
    {
        Component.Data = value;
        Component.Refresh(contentPanelEndEdgeStationary: false, keepVelocity: false, isPlayBegineAni: true);
        Component.BringToView(0);
    }
}

/// <summary>Shows records in a grid, from the first.</summary>
public class OSAGridViewInjector : PrimitiveInjector<OSAGridView, List<OSACellData>>
{
    protected override void Inject(List<OSACellData> value)
    {
        Component.Data = value;
        Component.Refresh(contentPanelEndEdgeStationary: false, keepVelocity: false, isPlayBegineAni: true);
        Component.BringToView(0);
    }
}
