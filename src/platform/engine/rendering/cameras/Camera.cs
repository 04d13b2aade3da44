namespace LoneIsle.Engine;

/// <summary>Looks along its object's forward axis. While it runs it is drawn every frame.</summary>
public sealed class Camera : Component
{
    // Beyond this ratio of far to near clip, distant surfaces flicker through each other.
    const float WidestClipRatio = 2000;

    static readonly List<Camera> Running = [];

    /// <summary>The running cameras, oldest first.</summary>
    public static IReadOnlyList<Camera> All => Running;

    /// <summary>The camera that fills the window and hears the sounds: the newest that runs without a target.</summary>
    public static Camera? Main => Running.FindLast(static camera => camera.Target is null);

    /// <summary>The angle from the picture's bottom to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000;

    /// <summary>Without perspective, fog or shadows.</summary>
    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of what an orthographic camera shows.</summary>
    public float OrthographicSize { get; set; } = 5;

    public LayerSet Layers { get; set; } = LayerSet.All;

    /// <summary>An object that this camera leaves out of its picture, with all below it. Its shadow stays.</summary>
    public SceneObject? Hidden { get; set; }

    /// <summary>More objects that this camera leaves out, as it does <see cref="Hidden"/>.</summary>
    public List<SceneObject> LeftOut { get; } = [];

    /// <summary>
    /// An object that this camera draws thinned out, with all below it, so that what lies behind shows through: only
    /// the share <see cref="FadeKept"/> of its pixels, in an even pattern. Its shadow stays.
    /// </summary>
    public SceneObject? Faded { get; set; }

    /// <summary>From 0, nothing, to 1, all.</summary>
    public float FadeKept { get; set; } = 1;

    /// <summary>Whether the camera thins out what an object shows.</summary>
    public bool Fades(SceneObject subject) => Faded is not null && subject.IsWithin(Faded);

    /// <summary>Whether the camera draws what an object shows.</summary>
    public bool Shows(SceneObject subject) =>
        Layers.Contains(subject.Layer) && (Hidden is null || !subject.IsWithin(Hidden)) && !IsLeftOut(subject);

    bool IsLeftOut(SceneObject subject)
    {
        foreach (var left in LeftOut)
        {
            if (subject.IsWithin(left))
                return true;
        }

        return false;
    }

    /// <summary>What lies behind everything; the sky when there is no colour.</summary>
    public Colour? Background { get; set; }

    public RenderTarget? Target { get; set; }

    /// <summary>The size in pixels of the space that screen points lie in: the target, or else the window.</summary>
    public Vector2 ScreenSize => Target is null ? Display.Size : new Vector2(Target.Width, Target.Height);

    /// <summary>The ray through the middle of the picture, from the near clip.</summary>
    public Ray CentreRay => RayThrough(ScreenSize / 2);

    /// <summary>Takes the world to the camera's own space: +X right, +Y up, +Z ahead.</summary>
    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Owner.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Owner.Rotation));

    /// <summary>Takes the camera's own space to the cube from -1 to 1, with the near clip at -1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var zoom = Vector2.One / HalfView;
            var near = IsOrthographic ? NearClip : MathF.Max(NearClip, FarClip / WidestClipRatio);
            var depth = FarClip - near;
            var sum = FarClip + near;
            return IsOrthographic
                ? new Matrix4x4(zoom.X, 0, 0, 0, 0, zoom.Y, 0, 0, 0, 0, 2 / depth, 0, 0, 0, -sum / depth, 1)
                : new Matrix4x4(
                    zoom.X, 0, 0, 0, 0, zoom.Y, 0, 0, 0, 0, sum / depth, 1, 0, 0, -2 * FarClip * near / depth, 0);
        }
    }

    public Frustum Frustum => new(WorldToView * Projection);

    /// <summary>Half the width and height of what is seen one unit ahead.</summary>
    public Vector2 HalfView =>
        new Vector2(ScreenSize.X / ScreenSize.Y, 1)
        * (IsOrthographic ? OrthographicSize : MathF.Tan(FieldOfView / 2 * Maths.ToRadians));

    /// <summary>The ray through a point given in pixels from the bottom left corner, from the near clip.</summary>
    public Ray RayThrough(Vector2 screenPoint)
    {
        var start = ToWorld(new Vector3(screenPoint, NearClip));
        var across = (screenPoint / ScreenSize * 2 - Vector2.One) * HalfView;
        return new Ray(start, IsOrthographic ? Owner.Forward : Owner.Rotation.Turn(new Vector3(across, 1)));
    }

    /// <summary>Pixels from the bottom left corner in X and Y; in Z the distance ahead, negative when behind.</summary>
    public Vector3 ToScreen(Vector3 worldPoint)
    {
        var seen = Vector3.Transform(worldPoint, WorldToView);
        var across = new Vector2(seen.X, seen.Y) / (HalfView * (IsOrthographic ? 1 : seen.Z));
        return new Vector3((across + Vector2.One) / 2 * ScreenSize, seen.Z);
    }

    /// <summary>The reverse of <see cref="ToScreen"/>.</summary>
    public Vector3 ToWorld(Vector3 screenPoint)
    {
        var across = new Vector2(screenPoint.X, screenPoint.Y) / ScreenSize * 2 - Vector2.One;
        var seen = new Vector3(across * HalfView * (IsOrthographic ? 1 : screenPoint.Z), screenPoint.Z);
        return Owner.Position + Owner.Rotation.Turn(seen);
    }

    /// <summary>Draws into the target now, running or not. Without a window nothing happens.</summary>
    public void Render(Shader? replacement = null) => Display.Renderer?.Render(this, replacement);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
