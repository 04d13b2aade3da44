namespace LoneIsle.Engine;

/// <summary>A component beside a camera that works on the camera's finished picture.</summary>
public interface IImageEffect
{
    bool IsRunning { get; }

    /// <summary>Before the camera draws; other cameras may be rendered from here.</summary>
    void BeforeRender();

    /// <summary>The material to pass the picture through, or none to leave it as it is.</summary>
    Material? PrepareMaterial();

    /// <summary>The picture has passed through the material.</summary>
    void AfterRender();
}
