/*
 * Turns one camera's view into GL draws. Draw and DrawNormals both start in Begin, which refills
 * the visible lists and the view block and binds the surface, so each call replaces what the last
 * one gathered. Draw then goes through grass, solid things, sky and see-through things.
 * DrawNormals notes on its surface which part it covered, and ApplyEffect, called once the picture
 * is resolved, reads that note to limit its own work.
 */
using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>Draws what one camera sees onto a surface.</summary>
sealed class ScenePainter(GpuStore store)
{
    readonly VisibleSet visible = new();
    readonly ViewBlock viewBlock = new();
    readonly MeshPainter meshes = new(store);
    readonly QuadPainter quads = new(store);

    /// <summary>Every program that these draws may ask for.</summary>
    public static IEnumerable<(string File, Features Features)> Programs() =>
        [.. MeshPainter.Programs(), QuadPainter.Program, ("Sky", Features.None), ("Occlusion", Features.None)];

    public void Draw(Camera camera, DrawSurface surface, ShadowMaps? shadows)
    {
        Begin(camera, surface, shadows);
        Clear(camera.Background);
        meshes.ShadowDistance = shadows is null ? 0 : Atmosphere.Current.ShadowDistance;
        PassTimes.End(Pass.Culling);
        meshes.DrawGrass(visible.Grass);
        PassTimes.End(Pass.Grass);
        foreach (var sighting in visible.Solid)
            meshes.Draw(sighting, camera);
        PassTimes.End(Pass.Solid);

        if (camera.Background is null)
            DrawSky(camera);
        PassTimes.End(Pass.Sky);

        foreach (var sighting in visible.SeeThrough)
        {
            if (sighting.View is QuadView pictures)
            {
                quads.Add(pictures, camera);
                continue;
            }

            // Pictures gather in a batch, which must go out before a mesh to keep the
            // farthest-first order: for pictures A and B, mesh M, then picture C, this draws A and
            // B ahead of M, and the flush after the loop draws C.
            quads.Flush();
            meshes.Draw(sighting, camera);
        }

        quads.Flush();
        Gl.Disable(EnableCap.PolygonOffsetFill);
        PassTimes.End(Pass.SeeThrough);
    }

    /// <summary>Hands the meshes and pictures that the camera sees to the driver, and draws nothing.</summary>
    public void Ready(Camera camera)
    {
        visible.Gather(camera);
        Upload(visible.Solid);
        Upload(visible.Grass);
        Upload(visible.SeeThrough);
    }

    /// <summary>Draws depth and normals, touching only the part of the surface that the meshes can cover.</summary>
    public void DrawNormals(Camera camera, DrawSurface surface)
    {
        Begin(camera, surface, null);
        surface.Covered = Coverage(camera);
        // The scissor limits the clear as well, so whatever lay outside this rectangle before
        // stays there. Readers must keep to Covered, as ApplyEffect does.
        surface.Confine(surface.Covered, margin: 4);
        Clear(camera.Background);
        foreach (var sighting in visible.Solid)
            meshes.DrawNormals(sighting);
        Gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>
    /// Lays the occlusion material over the resolved picture, wherever that lies before its depth map. The pass is
    /// tested against the depth map itself, so that only the pixels of the figure's shape pay for the outline, and the
    /// picture's depth is read to tell where something hides the figure.
    /// </summary>
    public void ApplyEffect(Material material, Camera camera, DrawSurface picture)
    {
        if (material.FindTexture("_DepthMap") is not RenderTarget depthMap)
            return;

        var shapes = store.Targets[depthMap];
        var program = store.Use("Occlusion");
        program.Set("intensity", material.FindNumber("_Intensity") ?? 1);
        program.Set("tiling", material.FindVector("_Tiling") ?? new Vector4(1, 1, 0, 0));
        // View depth z becomes clip depth z * M33 + M43, so these two terms suffice to turn a
        // stored depth back into a distance.
        program.Set("depthTerms", new Vector4(camera.Projection.M33, camera.Projection.M43, 0, 0));
        store.Bind(TextureSlot.Pattern, material.FindTexture("_OcclusionMap"), needsMipmaps: false);
        BindTexture(TextureSlot.Depth, picture.DepthTexture);
        BindTexture(TextureSlot.Main, shapes.ColourTexture);
        SetBlending(material.Shader.Blending);
        var covered = shapes.Covered;
        // Covered holds fractions of the picture: 0.25 to 0.5 across and 0 to 0.5 up on 1000 by
        // 800 is 250 * 400 = 100,000 pixels. With nothing in view its corners are reversed, and
        // Max makes that zero.
        DrawCounts.EffectPixels += (long)(MathF.Max(covered.Z - covered.X, 0) * picture.Width
            * MathF.Max(covered.W - covered.Y, 0) * picture.Height);
        picture.BindColourOver(shapes);
        picture.Confine(covered);
        // Nothing is greater than the farthest depth, so pixels that the depth map left clear fail
        // the test. The comparison is global state and has to go back to Lequal for later draws.
        Gl.DepthFunc(DepthFunction.Greater);
        store.CoverScreen();
        Gl.DepthFunc(DepthFunction.Lequal);
        Gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>
    /// Looking a mesh up in the store is what uploads it, hence the discarded result. Sightings of
    /// anything but a MeshView carry no mesh and pass through untouched.
    /// </summary>
    void Upload(List<Sighting> sightings)
    {
        foreach (var sighting in sightings)
        {
            if (sighting.Mesh is { } mesh)
                _ = store.Meshes[mesh];
            if (sighting.View is MeshView { Material.MainTexture: { } texture })
                store.Bind(TextureSlot.Main, texture);
        }
    }

    static void Clear(Colour? background)
    {
        var colour = background ?? Atmosphere.Current.Horizon;
        SetBlending(Blending.Opaque);
        Gl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    void Begin(Camera camera, DrawSurface surface, ShadowMaps? shadows)
    {
        visible.Gather(camera);
        viewBlock.Upload(camera, shadows);
        surface.Bind();
        Gl.Enable(EnableCap.DepthTest);
    }

    void DrawSky(Camera camera)
    {
        var program = store.Use("Sky");
        // Right and up are scaled to the view's half size at distance one, so a grid corner (1,
        // -1) looks along ahead + right - up.
        program.Set("viewRight", new Vector4(camera.Owner.Right * camera.HalfView.X, 0));
        program.Set("viewUp", new Vector4(camera.Owner.Up * camera.HalfView.Y, 0));
        program.Set("viewAhead", new Vector4(camera.Owner.Forward, 0));
        store.Bind(TextureSlot.Main, Patterns.Clouds, needsMipmaps: false);
        SetBlending(Blending.Opaque);
        // Without depth writes, see-through things drawn next are still tested against the grass
        // and solid things alone.
        Gl.DepthMask(false);
        Gl.Disable(EnableCap.PolygonOffsetFill);
        Gl.Disable(EnableCap.CullFace);
        store.Meshes[SkyGrid.Mesh].Draw();
    }

    Vector4 Coverage(Camera camera)
    {
        // The corners start reversed, so the first box replaces both, and an empty view yields a
        // rectangle without area.
        var (least, most) = (Vector2.One, Vector2.Zero);
        foreach (var sighting in visible.Solid)
        {
            // A body's own bounds leave room for any pose, several times its width.
            var box = ((MeshView)sighting.View).SnugBounds.Placed(camera.WorldToView);
            // The view's full size at the box's nearest and farthest depth. Holding depth to the
            // near plane keeps the divisions below from meeting zero or a negative number when a
            // box reaches behind the eye.
            var near = camera.HalfView * 2 * MathF.Max(box.Min.Z, camera.NearClip);
            var far = camera.HalfView * 2 * MathF.Max(box.Max.Z, camera.NearClip);
            var (low, high) = (new Vector2(box.Min.X, box.Min.Y), new Vector2(box.Max.X, box.Max.Y));
            // Either depth can give the outer edge. With views 10 and 20 wide, a left edge at -2
            // gives 0.3 and 0.4, so the near one counts; at 2 it gives 0.7 and 0.6, so the far one
            // does.
            least = Vector2.Min(least, Vector2.Min(low / near, low / far) + new Vector2(0.5f));
            most = Vector2.Max(most, Vector2.Max(high / near, high / far) + new Vector2(0.5f));
        }

        return Vector4.Clamp(new Vector4(least, most.X, most.Y), Vector4.Zero, Vector4.One);
    }
}
