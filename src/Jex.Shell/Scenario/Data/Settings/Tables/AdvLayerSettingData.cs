/*
 * Describes a stage layer and computes where it lies on a screen. A layer is filled in one of
 * three ways: from a sheet row, from a canvas in the scene, or as a built-in default; what a way
 * does not set keeps its initial value. Position and size are held per axis in a RectSetting,
 * whose Resolve turns them into a centre and a length once the screen size is known.
 */
namespace Vorla;

/// <summary>One layer of the stage: its type, its order and its place on the screen.</summary>
public class AdvLayerSettingData : AdvSettingDictinoayItemBase
{
    /// <summary>
    /// Turns order into depth when no Z is given: order 100 gives -1, and a higher order gives a
    /// lower Z.
    /// </summary>
    private const float DepthPerOrder = -0.01f;

    public enum LayerType
    {
        Bg,
        Character,
        Sprite,
        Dummy,
        Max,
        CriMovies,
        Manpu,
    }

    public enum BorderType
    {
        None,
        Streach,
        BorderMin,
        BorderMax,
    }

    public string Name => Key;

    public LayerType Type { get; private set; }

    public RectSetting Horizontal { get; private set; } = new();

    public RectSetting Vertical { get; private set; } = new();

    public float Z { get; private set; }

    public Vector3 Scale { get; private set; } = Vector3.One;

    public Vector2 Pivot { get; private set; } = new(0.5f);

    public int Order { get; private set; }

    public string LayerMask { get; private set; } = "";

    public Alignment Alignment { get; private set; } = Alignment.None;

    public bool FlipX { get; private set; }

    public bool FlipY { get; private set; }

    /// <summary>
    /// Not read from the sheet: AdvLayerSetting sets it on the first layer it finds of a type, or
    /// on the one it adds.
    /// </summary>
    public bool IsDefault { get; internal set; }

    public override bool InitFromStringGridRow(StringGridRow row)
    {
        RowData = row;
        InitKey(row.ParseCell<string>(AdvColumnName.LayerName));
        if (Key.Length == 0)
            return false;
        Type = row.ParseCell<LayerType>(AdvColumnName.Type);
        // A dummy needs only its name and type, so the other columns are not read and keep their
        // initial values.
        if (Type == LayerType.Dummy)
            return true;

        Order = row.ParseCell<int>(AdvColumnName.Order);
        LayerMask = row.ParseCellOptional(AdvColumnName.LayerMask, "");
        Horizontal = ParseAxis(AdvColumnName.X, AdvColumnName.Width, AdvColumnName.BorderLeft, AdvColumnName.BorderRight);
        Vertical = ParseAxis(AdvColumnName.Y, AdvColumnName.Height, AdvColumnName.BorderBottom, AdvColumnName.BorderTop);
        Pivot = new(Number(AdvColumnName.PivotX, 0.5f), Number(AdvColumnName.PivotY, 0.5f));
        Scale = new(Number(AdvColumnName.ScaleX, 1), Number(AdvColumnName.ScaleY, 1), Number(AdvColumnName.ScaleZ, 1));
        // Order must be read before this, since it supplies the default depth.
        Z = Number(AdvColumnName.Z, Order * DepthPerOrder);
        Alignment = row.ParseCellOptional(AdvColumnName.Align, Alignment.None);
        FlipX = row.ParseCellOptional(AdvColumnName.FlipX, false);
        FlipY = row.ParseCellOptional(AdvColumnName.FlipY, false);
        return true;

        float Number(AdvColumnName column, float defaultValue = 0) => row.ParseCellOptional(column, defaultValue);

        // The border cells that are filled choose the anchoring: left alone gives BorderMin, right
        // alone BorderMax, both Streach, neither None. The test is for an empty cell, not for
        // zero, so a 0 in the left border pins the layer to that edge.
        RectSetting ParseAxis(AdvColumnName position, AdvColumnName size, AdvColumnName min, AdvColumnName max) => new()
        {
            type = (!row.IsEmptyCell(min), !row.IsEmptyCell(max)) switch
            {
                (true, true) => BorderType.Streach,
                (true, false) => BorderType.BorderMin,
                (false, true) => BorderType.BorderMax,
                _ => BorderType.None,
            },
            position = Number(position),
            size = Number(size),
            borderMin = Number(min),
            borderMax = Number(max),
        };
    }

    /// <summary>Describes a layer that was placed in the scene by hand.</summary>
    public void InitFromCanvas(
        UiCanvas canvas, LayerType type, Alignment alignment = Alignment.None, bool flipX = false, bool flipY = false)
    {
        // Horizontal, Vertical and Z are not taken from the canvas and keep their initial values.
        InitKey(canvas.Name);
        Type = type;
        Pivot = canvas.RectTransform.Pivot;
        Order = canvas.SortingOrder;
        LayerMask = RenderLayers.NameOf(canvas.SceneObject.Layer);
        Scale = canvas.Transform.LocalScale;
        (Alignment, FlipX, FlipY) = (alignment, flipX, flipY);
    }

    /// <summary>
    /// The axes keep type None, position 0 and size 0, which Resolve turns into a centred layer as
    /// long as the screen.
    /// </summary>
    internal void InitDefault(string name, LayerType type, int order)
    {
        InitKey(name);
        Type = type;
        Order = order;
        Z = order * DepthPerOrder;
    }

    /// <summary>Where a layer lies along one axis of the screen.</summary>
    public class RectSetting
    {
        public BorderType type;
        public float position;
        public float size;
        public float borderMin;
        public float borderMax;

        /// <summary>The layer's centre and length on a screen of the given length.</summary>
        public (float Position, float Size) Resolve(float screenSize)
        {
            // A size of 0 means the full screen length. Streach ignores it and takes its length
            // from the borders: 100 and 50 on a screen of 1000 leave 850.
            var length = size != 0 ? size : screenSize;
            // Positions are measured from the screen's centre. On a screen of 1000 with size 200,
            // a BorderMin of 100 gives -500 + 100 + 100 = -300, so the layer spans -400 to -200; a
            // BorderMax of 100 mirrors this at 300.
            return type switch
            {
                BorderType.Streach => (borderMin - borderMax, screenSize - (borderMin + borderMax)),
                BorderType.BorderMin => (borderMin - screenSize / 2 + length / 2, length),
                BorderType.BorderMax => (screenSize / 2 - borderMax - length / 2, length),
                _ => (position, length),
            };
        }
    }
}
