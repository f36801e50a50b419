namespace Jex;

/// <summary>One item of a data-bound list or grid. The caller owns it; the views only read it.</summary>
public class OSACellData
{
    /// <summary>The item's identity; its cell's root object is named after it.</summary>
    public int Id;

    /// <summary>The caller's own index of the item.</summary>
    public int Index;

    public bool Selected;
    public bool Decorate;

    /// <summary>The records that fill the cell's slots.</summary>
    public ComponentRefInjectInfo[]? InjectInfos;

    /// <summary>Required by the expandable views.</summary>
    public OSACellExpandModule? ExpandModule;

    /// <summary>One further record, injected after the fill.</summary>
    public ComponentRefInjectInfo? ExtraRefInfo;
}
