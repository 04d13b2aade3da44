/*
 * Draws the layers in cullingMask from the main camera's viewpoint with a depth shader, then feeds
 * the result to an image-effect material. BeforeRender borrows the target and fills it,
 * PrepareMaterial binds it, and AfterRender gives it back, so they must run in that order. The
 * second camera is made on first use and lasts until the component is disabled.
 */
namespace LoneIsle.Game;

/// <summary>On the main camera: lets the figures on some layers show through whatever hides them.</summary>
public sealed class OcclusionEffect : Component, IImageEffect
{
    public const string NODE = "Occlusion Camera";

    public float intensity = 1;
    public Vector4 tiling = new(1, 1, 0, 0);
    public required Texture occlusionMap;
    public LayerSet cullingMask = LayerSet.None;

    Camera? m_OcclusionCamera;
    RenderTarget? depthMap;

    /// <summary>Never runs by itself; it draws the depth map when asked.</summary>
    public Camera occlusionCamera => m_OcclusionCamera ??= MakeCamera();

    public Shader depthShader => field ??= Shader.Find("Hidden/Camera-DepthNormalTexture")!;

    public Material occlusionMaterial => field ??= new Material(Shader.Find("Qorv/ImageEffect/Occlusion")!);

    public void BeforeRender()
    {
        var main = Owner.Get<Camera>();
        var (width, height) = Display.PictureSize;
        var camera = occlusionCamera;
        camera.FieldOfView = main.FieldOfView;
        camera.IsOrthographic = main.IsOrthographic;
        camera.NearClip = main.NearClip;
        camera.FarClip = main.FarClip;
        camera.Layers = cullingMask;
        camera.Hidden = main.Hidden;
        // Emptied first, since the camera is kept between renders and old entries would pile up.
        camera.LeftOut.Clear();
        camera.LeftOut.AddRange(main.LeftOut);
        camera.Target = depthMap = RenderTarget.Borrow(width, height);
        camera.Render(depthShader);
    }

    public Material PrepareMaterial()
    {
        occlusionMaterial.SetTexture("_DepthMap", depthMap);
        occlusionMaterial.SetTexture("_OcclusionMap", occlusionMap);
        occlusionMaterial.SetNumber("_Intensity", intensity);
        occlusionMaterial.SetVector("_Tiling", tiling);
        return occlusionMaterial;
    }

    public void AfterRender()
    {
        // Clearing the field afterwards keeps a repeated call from giving the same target back
        // twice.
        depthMap?.GiveBack();
        depthMap = null;
    }

    protected override void OnDisable()
    {
        m_OcclusionCamera?.Owner.Destroy();
        m_OcclusionCamera = null;
    }

    Camera MakeCamera()
    {
        // Reuses a child of that name unless it is already being destroyed, as it may be just
        // after OnDisable.
        var stand = Owner.FindChild(NODE) is { IsEnding: false } found ? found : Owner.AddChild(NODE);
        var camera = stand.Find<Camera>() ?? stand.Add<Camera>();
        camera.Enabled = false;
        camera.Background = Colour.Clear;
        return camera;
    }
}
