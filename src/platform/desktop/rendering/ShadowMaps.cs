using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>
/// The sun's shadows. Those of moving things are drawn every frame, close to the camera. Those of the scenery are
/// kept; when the camera has moved on or the scenery has changed, a spare map is drawn a little each frame and then
/// takes over.
/// </summary>
sealed class ShadowMaps(GpuStore store, Quality quality)
{
    // The kept map reaches this much further than shadows are shown, so that the camera can move within it.
    const float Margin = 0.2f;
    const float MovingShare = 0.36f;
    const int FramesBetweenChecks = 10;

    readonly ShadowMap moving = new(quality.MovingShadowSize);
    readonly Queue<MeshView> waiting = [];
    ShadowMap kept = new(quality.StaticShadowSize);
    ShadowMap spare = new(quality.StaticShadowSize);
    bool isRedrawing;
    int sceneryStamp;
    int framesUntilCheck;
    Camera? lastCamera;

    public static readonly (string File, Features Features)[] Programs =
        [("Caster", Features.None), ("Caster", Features.Skinned)];

    /// <summary>Takes the world to the kept map's texture coordinates and depth.</summary>
    public Matrix4x4 WorldToStatic =>
        kept.WorldToClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    /// <summary>From the kept map's coordinates to the moving one's: the offset in X and Y, the scale in Z.</summary>
    public Vector4 StaticToMoving
    {
        get
        {
            var scale = kept.Radius / moving.Radius;
            var offset = moving.WorldToClip.Translation - kept.WorldToClip.Translation * scale;
            return new Vector4((offset.X + 1 - scale) / 2, (offset.Y + 1 - scale) / 2, scale, 0);
        }
    }

    public float TexelSize => kept.TexelSize;

    /// <param name="atOnce">Leaves nothing for later frames.</param>
    public void Update(Camera camera, bool atOnce)
    {
        SetBlending(Blending.Opaque);
        Gl.Enable(EnableCap.DepthTest);
        Gl.Enable(EnableCap.CullFace);
        Gl.Enable(EnableCap.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 3);

        UpdateScenery(camera, atOnce);
        PassTimes.End(Pass.SceneryShadows);
        DrawMovingThings(camera);
        PassTimes.End(Pass.MovingShadows);

        Gl.Disable(EnableCap.PolygonOffsetFill);
        Gl.Disable(EnableCap.ScissorTest);
        BindTexture(TextureSlot.StaticShadow, kept.Texture);
        BindTexture(TextureSlot.MovingShadow, moving.Texture);
    }

    static bool Casts(MeshView view, Camera camera) =>
        view is { CastsShadow: true, Mesh: not null, Material.Shader.CastsShadows: true }
        && camera.Layers.Contains(view.Owner.Layer);

    void UpdateScenery(Camera camera, bool atOnce)
    {
        var air = Atmosphere.Current;
        var eye = camera.Owner.Position;
        var radius = air.ShadowDistance * (1 + Margin);
        var strayed = eye.DistanceTo(kept.Centre);
        atOnce |= camera != lastCamera || (radius, air.TowardsSun) != (kept.Radius, kept.TowardsSun)
            || strayed > radius;
        lastCamera = camera;

        if (atOnce || (!isRedrawing && (strayed > air.ShadowDistance * Margin * 0.7f || SceneryChanged(camera))))
        {
            spare.Aim(eye, radius, air.TowardsSun, eye);
            waiting.Clear();
            sceneryStamp = SurveyScenery(spare, camera, waiting);

            // High in the air nothing casts onto the map, which stays clear, and clearing it again is not free.
            spare.Bind(clear: !spare.IsBlank);
            isRedrawing = true;
        }

        if (isRedrawing)
            RedrawSome(atOnce ? int.MaxValue : quality.ShadowTrianglesPerFrame);
    }

    bool SceneryChanged(Camera camera)
    {
        if (--framesUntilCheck > 0)
            return false;

        framesUntilCheck = FramesBetweenChecks;
        return SurveyScenery(kept, camera, null) != sceneryStamp;
    }

    /// <summary>Finds the scenery that casts onto a map. The number changes when that scenery does.</summary>
    static int SurveyScenery(ShadowMap map, Camera camera, Queue<MeshView>? found)
    {
        var frustum = new Frustum(map.WorldToClip);
        var stamp = 0;
        for (var i = 0; i < Drawable.All.Count; i++)
        {
            if (Drawable.All[i] is not MeshView { IsStatic: true } view
                || !Casts(view, camera) || !frustum.Touches(view.Bounds))
                continue;

            stamp += HashCode.Combine(view, view.Mesh);
            found?.Enqueue(view);
        }

        return stamp;
    }

    void RedrawSome(int triangles)
    {
        spare.Bind(clear: false);
        while (triangles > 0 && waiting.TryDequeue(out var view))
        {
            var drawn = Draw(view, spare, view.Bounds.DistanceTo(spare.Centre));
            DrawCounts.SceneryShadowTriangles += drawn;
            spare.IsBlank &= drawn == 0;
            triangles -= drawn;
        }

        if (waiting.Count == 0)
            (kept, spare, isRedrawing) = (spare, kept, false);
    }

    void DrawMovingThings(Camera camera)
    {
        var eye = camera.Owner.Position;
        var radius = Atmosphere.Current.ShadowDistance * MovingShare;
        moving.Aim(eye + camera.Owner.Forward * (radius * 0.85f), radius, kept.TowardsSun, kept.Centre);
        moving.Bind(clear: true);
        var frustum = new Frustum(moving.WorldToClip);
        var seen = camera.Frustum;
        for (var i = 0; i < Drawable.All.Count; i++)
        {
            if (Drawable.All[i] is not MeshView { IsStatic: false } view || !Casts(view, camera))
                continue;

            var bounds = view.Bounds;
            var fall = kept.TowardsSun * -(bounds.Size.Y * 2 + radius / 2);
            var withShadow = bounds.Including(new Extent(bounds.Min + fall, bounds.Max + fall));
            if (frustum.Touches(bounds) && seen.Touches(withShadow))
                Draw(view, moving, bounds.DistanceTo(eye));
        }
    }

    int Draw(MeshView view, ShadowMap map, float distance)
    {
        if (!view.IsRunning || distance > view.DrawDistance * Display.LodBias || view.MeshAt(distance) is not { } mesh)
            return 0;

        store.UseFor(view, "Caster").Set("worldToClip", map.WorldToClip);
        var drawn = mesh.TriangleCount;
        if (mesh.Parts is { Length: > 0 } parts)
            drawn = store.Meshes[mesh].Draw(parts, new Frustum(map.WorldToClip), view.Matrix);
        else
            store.Meshes[mesh].Draw();
        DrawCounts.ShadowTriangles += drawn;
        return drawn;
    }
}
