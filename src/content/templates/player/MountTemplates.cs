namespace LoneIsle.Content;

/// <summary>The mounts and gliders, by number, for players, jumpers and the wardrobe alike.</summary>
public static class MountTemplates
{
    // With the rules' forces these give a descent of about 40 units a second from the plane, and a summoned mount
    // that sinks by about 2.5.
    const float Mass = 0.21f;
    const float Drag = 0.5f;

    const float SecondsBetweenCries = 14;
    const float VoiceVolume = 0.4f;

    static readonly Vector3 HullSize = new(1.2f, 2, 1.2f);
    static readonly Synced Flight = new() { Bools = [AnimatorKeys.MountCall, AnimatorKeys.MountOver] };

    static readonly AnimationGraph Calling = BuildCalling();

    public static Template[] All { get; } =
        [.. Mounts.All.Select((_, number) => new Template($"Mount{number}", root => Build(root, number)))];

    /// <summary>The same shapes, still and without a body.</summary>
    public static Template[] Models { get; } =
        [.. Mounts.All.Select(mount => new Template(mount.NameKey, root => root.Add(new MeshView(mount.Mesh))))];

    internal static void Build(SceneObject root, int number)
    {
        var mount = Mounts.All[number];
        root.Layer = Layers.Parachute;
        mount.Dress(root);
        root.Add(new Collider { Shape = CollisionShape.Box(HullSize, Vector3.Up * HullSize.Y / 2) });
        root.Add(new PhysicsBody { Mass = Mass, Drag = Drag, Frozen = Freeze.Rotation });
        root.Add(new SoundSource { Clip = MountSounds.Of(mount.Cry), SpatialBlend = 1, FullVolumeRange = 16 });
        root.Add(new NetView { Keeps = Flight });
        root.Add(new SummonData
        {
            AttachmentPoint = root.AddChild("Seat"),
            Speed = mount.Speed,
            InitialPower = mount.Power,
            ColdDownTime = mount.Cooldown,
            MoveingAudioClip = MountSounds.Of(mount.Movement),
        });
        AddVoice(root, mount);
        Dismissal.AddTo(root, Vector3.Up * HullSize.Y / 2);
    }

    /// <summary>
    /// A beast calls out now and then, in flight and on show alike. Its voice follows the mount's own source, so of
    /// a row of beasts in the wardrobe only the chosen one is heard.
    /// </summary>
    static void AddVoice(SceneObject root, Mount mount)
    {
        if (mount is not { Movement: MountMovement.Wings } beast)
            return;

        var voice = root.AddChild("Voice");
        voice.Add(new SoundSource { SpatialBlend = 1, FullVolumeRange = 16, Volume = VoiceVolume });
        voice.Add(new playAudio { audioClip = MountSounds.Of(beast.Cry) });
        voice.Add(new AnimationPlayer(Calling));
    }

    static AnimationGraph BuildCalling()
    {
        var graph = new AnimationGraph();
        var calling = new Clip(SecondsBetweenCries, loops: true).Event(0.8f, nameof(playAudio.MoveAudio));
        graph.AddLayer().Add("Call", calling);
        return graph;
    }
}
