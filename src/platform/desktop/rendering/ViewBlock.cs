/*
 * Packs the camera, air, shadows and strongest lamp into one uniform buffer at binding 0. Each
 * Upload replaces the whole content, so it must come before the view's draws and after the shadow
 * maps are updated, whose matrices it reads.
 */
using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>What every shader knows about the view being drawn. It mirrors the block in <c>Common.glsl</c>.</summary>
sealed class ViewBlock
{
    // Animations are periodic within this, so that the time keeps its precision however long the game runs.
    const double TimeWrapSeconds = 1000 * Math.PI;

    readonly uint buffer = Gl.GenBuffer();

    public void Upload(Camera camera, ShadowMaps? shadows)
    {
        var air = Atmosphere.Current;
        var eye = camera.Owner.Position;
        // The eye's place is left out of the matrix and sent separately, so shaders must subtract
        // it from a position before using EyeToClip.
        var turn = camera.WorldToView with { Translation = Vector3.Zero };
        var light = PointLight.StrongestAt(eye);
        var fogStart = camera.FarClip * air.FogStart;
        // With a far plane of 1000 and FogStart 0.6, fog starts at 600 and its scale is 1/400. A
        // FogStart of 1 would divide by zero.
        var hasFog = !camera.IsOrthographic && air.FogStart < 1;
        var values = new Values(
            turn * camera.Projection,
            shadows?.WorldToStatic ?? Matrix4x4.Identity,
            shadows?.StaticToMoving ?? default,
            new Vector4(air.ShadowDistance, shadows?.TexelSize ?? 0, 0, 0),
            new Vector4(eye, (float)(Clock.Time % TimeWrapSeconds)),
            new Vector4(fogStart, hasFog ? 1 / (camera.FarClip - fogStart) : 0, air.CloudCover, 0),
            new Vector4(air.TowardsSun, 0),
            air.Sunlight.Channels,
            air.SkyLight.Channels,
            air.GroundLight.Channels,
            air.Zenith.Channels,
            air.Horizon.Channels,
            light is null ? Vector4.UnitW : new Vector4(light.Owner.Position, 1 / light.Range),
            light is null ? default : light.Colour.Channels * light.Intensity);
        Gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, buffer);
        Gl.BufferData(BufferTargetARB.UniformBuffer, new ReadOnlySpan<Values>(in values), BufferUsageARB.StreamDraw);
    }

    /// <summary>
    /// Field order is the layout the shaders read. Only whole matrices and four-float vectors
    /// appear, which a uniform block packs without gaps; a lone float or Vector3 could shift what
    /// follows.
    /// </summary>
    readonly record struct Values(
        Matrix4x4 EyeToClip, Matrix4x4 WorldToShadow, Vector4 StaticToMoving, Vector4 Shadow, Vector4 EyeAndTime,
        Vector4 Fog, Vector4 TowardsSun, Vector4 Sunlight, Vector4 SkyLight, Vector4 GroundLight, Vector4 Zenith,
        Vector4 Horizon, Vector4 LampPlace, Vector4 LampLight);
}
