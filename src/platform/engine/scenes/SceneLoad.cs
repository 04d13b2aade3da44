namespace LoneIsle.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a load that is complete and only waits to be let in.</summary>
    public const float Ready = 0.9f;

    const float CreepPerFrame = 0.04f;

    /// <summary>
    /// How much of the scene's first picture a frame hands to the driver, counted in bytes rather than time so that
    /// runs repeat: a few milliseconds of copying. A frame always hands over one mesh or texture, however large.
    /// </summary>
    public const long UploadBytesPerFrame = 4 << 20;

    const int BytesPerVertex = 12 + 12 + 4 + 8;
    const int BytesPerIndex = 4;

    // A texture is copied with its smaller copies for the distance, which come to a third more.
    const float TextureBytesPerPixel = 4 * 4 / 3f;

    readonly Task preparation;
    readonly bool inBackground;
    Showing? showing;
    int meshesUploaded;
    int texturesUploaded;

    internal SceneLoad(Scene scene, bool inBackground)
    {
        Scene = scene;
        this.inBackground = inBackground;
        preparation = scene.Prepare is { } prepare ? Task.Run(prepare) : Task.CompletedTask;
    }

    /// <summary>While set, the scene stays out and the progress stops at exactly <see cref="Ready"/>.</summary>
    public bool IsHeld { get; set; }

    public float Progress { get; private set; }

    public bool IsDone => Progress == 1;

    internal Scene Scene { get; }

    bool IsPaced => inBackground && !Scenes.WaitsForLoads;

    /// <summary>Updates the progress and tells whether the scene may come in now.</summary>
    internal bool Poll()
    {
        if (IsPaced && !preparation.IsCompleted)
            return Creep();

        if (Progress < Ready)
            Guard.Run(preparation, static work => work.GetAwaiter().GetResult());
        if (IsPaced && !UploadSome())
            return Creep();

        KeepUploaded();
        Progress = Ready;
        return !IsHeld;
    }

    internal void Finish() => Progress = 1;

    /// <summary>The work does not say how far it is, so the figure creeps towards the end, never reaching it.</summary>
    bool Creep()
    {
        Progress = Maths.Blend(Progress, Ready - 0.01f, CreepPerFrame);
        return false;
    }

    /// <summary>Hands over the next part of the first picture, and tells whether all of it has been.</summary>
    bool UploadSome()
    {
        if (Display.Renderer is not { } renderer)
            return true;

        if (showing is null && !Guard.Run(this, static load => load.showing = load.Scene.FirstShows?.Invoke()))
            showing = Showing.Nothing;
        showing ??= Showing.Nothing;

        var (meshes, textures) = (showing.Meshes, showing.Textures);
        var bytes = 0L;
        while (meshesUploaded + texturesUploaded < meshes.Count + textures.Count)
        {
            if (bytes >= UploadBytesPerFrame)
                return false;

            if (meshesUploaded < meshes.Count)
            {
                var mesh = meshes[meshesUploaded++];
                renderer.Upload(mesh);
                bytes += (long)mesh.Positions.Length * BytesPerVertex + (long)mesh.Indices.Length * BytesPerIndex;
            }
            else
            {
                var texture = textures[texturesUploaded++];
                renderer.Upload(texture);
                bytes += (long)(texture.Width * texture.Height * TextureBytesPerPixel);
            }
        }

        return true;
    }

    /// <summary>Keeps what was handed over with the driver while the scene is held: it drops what is unused.</summary>
    void KeepUploaded()
    {
        if (Display.Renderer is not { } renderer || showing is null)
            return;

        for (var i = 0; i < meshesUploaded; i++)
            renderer.Upload(showing.Meshes[i]);
        for (var i = 0; i < texturesUploaded; i++)
            renderer.Upload(showing.Textures[i]);
    }
}
