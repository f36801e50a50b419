namespace Jex.Runtime.Rendering;

/// <summary>Looks along its own z axis and draws what it sees to the screen or to a target texture.</summary>
/// <remarks>In screen and viewport points, z is the distance in front of the camera in world units.</remarks>
public sealed class Camera : Component
{
    private const float LeastPerspectiveNear = 0.1f;

    /// <summary>The enabled cameras, in drawing order.</summary>
    public static IReadOnlyList<Camera> All => RenderPipeline.Current.Cameras;

    /// <summary>The camera marked <see cref="IsMain"/> that is drawn last.</summary>
    public static Camera? Main => RenderPipeline.Current.Cameras.FindLast(camera => camera.IsMain);

    public bool IsMain { get; set; }
    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 3.6f;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>The nearest distance seen. Only an orthographic camera can see behind itself.</summary>
    public float Near { get; set; } = -1000;

    public float Far { get; set; } = 1000;

    /// <summary>The share of the target that the camera draws to.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth { get; set; }

    /// <summary>One bit for each layer seen.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Whether the viewport is filled with <see cref="Background"/> first, hiding what earlier cameras drew.</summary>
    public bool Clears { get; set; }

    public Color Background { get; set; } = Color.Black;

    /// <summary>The texture drawn to; null for the screen.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>The effects that may run on this camera's picture.</summary>
    public FeatureSet? Features
    {
        get;
        set
        {
            field = value;
            value?.Create();
        }
    }

    /// <summary>The viewport in pixels of the target.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = Target.Exists() ? Target.Size : Screen.Size;
            return new Rect(Viewport.Min * size, Vector2.Max(Viewport.Size * size, Vector2.One));
        }
    }

    public float Aspect => PixelRect.Width / PixelRect.Height;

    internal Matrix4x4 WorldToClip =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
        * Projection;

    private float NearLimit => Orthographic || Near > 0 ? Near : LeastPerspectiveNear;

    private Matrix4x4 Projection
    {
        get
        {
            var half = ViewSizeAt(1) / 2;
            float near = NearLimit;
            float range = Far - near;
            return Orthographic
                ? new(1 / half.X, 0, 0, 0, 0, 1 / half.Y, 0, 0, 0, 0, 2 / range, 0, 0, 0, -(Far + near) / range, 1)
                : new(1 / half.X, 0, 0, 0, 0, 1 / half.Y, 0, 0, 0, 0, (Far + near) / range, 1, 0, 0, -2 * Far * near / range, 0);
        }
    }

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The width and height, in world units, that the view covers at a distance.</summary>
    public Vector2 ViewSizeAt(float distance)
    {
        float height = 2 * (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
        return new Vector2(height * Aspect, height);
    }

    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var size = ViewSizeAt(local.Z);
        return size.Y == 0 ? new(0.5f, 0.5f, local.Z) : new(local.X / size.X + 0.5f, local.Y / size.Y + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var local = new Vector3((new Vector2(point.X, point.Y) - new Vector2(0.5f)) * ViewSizeAt(point.Z), point.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ViewportToScreen(Vector3 point)
    {
        var area = PixelRect;
        return new Vector3(area.X + point.X * area.Width, area.Y + point.Y * area.Height, point.Z);
    }

    public Vector3 ScreenToViewport(Vector3 point)
    {
        var area = PixelRect;
        return new Vector3((point.X - area.X) / area.Width, (point.Y - area.Y) / area.Height, point.Z);
    }

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray through a screen point, starting at the nearest distance seen.</summary>
    public Ray ScreenToRay(Vector2 point)
    {
        var origin = ScreenToWorld(new Vector3(point, NearLimit));
        var direction = Orthographic
            ? Vector3.Transform(Vector3.UnitZ, Transform.Rotation)
            : Vector3.Normalize(ScreenToWorld(new Vector3(point, 100)) - Transform.Position);
        return new Ray(origin, direction);
    }

    protected override void OnCreate() => Features?.Create();

    protected override void OnEnable() => RenderPipeline.Current.Add(this);

    protected override void OnDisable() => RenderPipeline.Current.Remove(this);
}
