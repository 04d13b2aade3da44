/*
 * Turns sightings of meshes into draw calls. Draw picks a program file and switches from the
 * material's shader, the distance and the fading, has the store make that program current, applies
 * the material and draws, with an outline pass for near things that have one. DrawGrass gathers
 * tufts into instanced batches instead, and DrawNormals goes without the material's settings.
 * Programs lists the combinations ahead of time, so it has to keep in step with the choices made
 * in the draws.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>Draws meshes: it knows which program and which inputs go with each of the engine's shaders.</summary>
sealed class MeshPainter(GpuStore store)
{
    // Outline widths are shares of the picture's height.
    const float DefaultOutlineWidth = 0.003f;
    const float OutlineDistance = 30;
    const int OutlineCopies = 4;

    // Grass shrinks to nothing over the last part of its draw distance.
    const float GrassShrinksFrom = 0.6f;

    readonly List<Matrix4x4> placements = [];

    /// <summary>Things nearer than this receive shadows; 0 when the view has none.</summary>
    public float ShadowDistance { get; set; }

    public void Draw(in Sighting sighting, Camera camera)
    {
        var view = (MeshView)sighting.View;
        var material = view.Material;
        var shader = material.Shader;
        var (file, features) = ProgramOf(shader);
        var texture = shader == Shader.Outline ? material.FindTexture("_Diffuse") : material.MainTexture;
        if (texture is not null)
            features |= Features.Textured;
        if (file == "Lit" && sighting.Distance < ShadowDistance)
            features |= Features.Shadowed;
        var fades = file == "Lit" && camera.Fades(view.Owner);
        if (fades)
            features |= Features.Faded;

        var program = store.UseFor(view, file, features);
        Apply(material, texture, program);
        if (fades)
            program.Set("kept", camera.FadeKept);

        var mesh = store.Meshes[sighting.Mesh!];
        if (sighting.Mesh!.Parts is { Length: > 0 } parts)
            mesh.Draw(parts, camera.Frustum, view.Matrix);
        else
            mesh.Draw();
        // The outline comes last because it makes another program current, and uniforms meant for
        // the first would then go astray.
        if (shader == Shader.Outline && sighting.Distance < OutlineDistance)
            DrawOutline(view, mesh, camera);
    }

    public void DrawNormals(in Sighting sighting)
    {
        SetBlending(Blending.Opaque);
        Gl.Enable(EnableCap.CullFace);
        var view = (MeshView)sighting.View;
        store.UseFor(view, "Normals").Set("feet", view.Owner.Root.Position.Y);
        store.Meshes[sighting.Mesh!].Draw();
    }

    /// <summary>Draws the tufts with one call for each mesh, and empties the list.</summary>
    public void DrawGrass(List<Sighting> tufts)
    {
        // Each round takes the first tuft's mesh and material, and packs the tufts that differ at
        // the front for a later round. With A, B, A the first round takes both A's, moves B to
        // index 0 and drops the rest. The first tuft matches itself, so each round shortens the
        // list and the loop ends.
        while (tufts.Count > 0)
        {
            var (mesh, material) = (tufts[0].Mesh!, ((MeshView)tufts[0].View).Material);
            var left = 0;
            placements.Clear();
            for (var i = 0; i < tufts.Count; i++)
            {
                var view = (MeshView)tufts[i].View;
                if (tufts[i].Mesh != mesh || view.Material != material)
                {
                    tufts[left++] = tufts[i];
                    continue;
                }

                var remoteness = tufts[i].Distance / (view.DrawDistance * Display.LodBias);
                // This is 0 at the full draw distance and 1 at 0.6 of it, so at 0.8 a tuft has
                // half its height. Scaling before the view's matrix shrinks it along its own
                // upright axis.
                var size = Maths.Fraction(1, GrassShrinksFrom, remoteness);
                if (size > 0)
                    placements.Add(Matrix4x4.CreateScale(1, size, 1) * view.Matrix);
            }

            tufts.RemoveRange(left, tufts.Count - left);
            // One program serves the whole batch, so shadows are switched for the view and not by
            // each tuft's distance.
            var features = Features.Instanced | (ShadowDistance > 0 ? Features.Shadowed : Features.None);
            Apply(material, null, store.Use("Lit", features));
            store.Meshes[mesh].Draw(CollectionsMarshal.AsSpan(placements));
        }
    }

    /// <summary>Every program that these draws may ask for.</summary>
    public static IEnumerable<(string File, Features Features)> Programs()
    {
        Shader[] shaders =
            [Shader.Lit, Shader.Terrain, Shader.Outline, Shader.Water, Shader.Cloud, Shader.Unlit, Shader.Transparent];
        // A Lit entry yields 16 programs (2 texture choices, 4 lightings, skinned or not), any
        // other entry 4.
        foreach (var (file, features) in shaders.Select(ProgramOf).Distinct())
        {
            Features[] lighting = file == "Lit"
                ? [Features.None, Features.Shadowed, Features.Faded, Features.Shadowed | Features.Faded]
                : [Features.None];
            foreach (var textured in new[] { Features.None, Features.Textured })
            {
                foreach (var lit in lighting)
                {
                    yield return (file, features | textured | lit);
                    yield return (file, features | textured | lit | Features.Skinned);
                }
            }
        }

        foreach (var file in new[] { "Outline", "Normals" })
        {
            yield return (file, Features.None);
            yield return (file, Features.Skinned);
        }

        // DrawGrass passes no texture, so its programs go without Textured.
        yield return ("Lit", Features.Instanced);
        yield return ("Lit", Features.Instanced | Features.Shadowed);
    }

    /// <summary>
    /// The named shaders are tested first, so a blended Water or Cloud would keep its own file;
    /// blending sorts only the rest.
    /// </summary>
    static (string File, Features Features) ProgramOf(Shader shader) =>
        shader == Shader.Terrain ? ("Lit", Features.Mottled)
        : shader == Shader.Outline ? ("Lit", Features.Pulsing)
        : shader == Shader.Water ? ("Water", Features.None)
        : shader == Shader.Cloud ? ("Cloud", Features.None)
        : shader == Shader.Unlit ? ("Unlit", Features.None)
        : shader.Blending != Blending.Opaque ? ("Unlit", Features.Fogged)
        : ("Lit", Features.None);

    void Apply(Material material, Texture? texture, ShaderProgram program)
    {
        SetBlending(material.Shader.Blending);
        Switch(EnableCap.CullFace, !material.Shader.TwoSided);
        Switch(EnableCap.PolygonOffsetFill, material.IsDecal);
        // The offset counts only while the switch above is on; negative values pull a decal
        // towards the viewer, in front of the surface it lies on.
        Gl.PolygonOffset(-1.5f, -4);
        program.Set("tint", material.Tint.Channels);
        program.Set("uvPlace", new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y));
        if (material.Shader == Shader.Terrain || material.Shader == Shader.Water)
            store.Bind(TextureSlot.Pattern, Patterns.Noise);
        // Main is bound after Pattern, since textures are made through the main slot.
        if (texture is not null)
            store.Bind(TextureSlot.Main, texture);
    }

    /// <summary>The mesh's far side, shifted a few pixels in each direction, shows round its near side.</summary>
    void DrawOutline(MeshView view, GpuMesh mesh, Camera camera)
    {
        // Clip space is 2 units high, hence the doubling. On a 1600 by 900 picture the default
        // 0.003 is 2.7 pixels; shape, 0.5625, makes the sideways shift 2.7 pixels too.
        var width = 2 * (view.Material.FindNumber("_Outline_Width") ?? DefaultOutlineWidth);
        var shape = camera.ScreenSize.Y / camera.ScreenSize.X;
        store.UseFor(view, "Outline").Set("shift", new Vector4(width * shape, width, 0, 0));
        Gl.CullFace(TriangleFace.Front);
        mesh.Draw(OutlineCopies);
        // Apply and DrawNormals only switch culling on or off, and count on Back being the culled
        // side.
        Gl.CullFace(TriangleFace.Back);
    }
}
