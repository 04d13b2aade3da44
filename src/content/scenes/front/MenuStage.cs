namespace LoneIsle.Content;

/// <summary>The 3D side of the menu: the view, the stands, and the models that are put on them.</summary>
sealed class MenuStage
{
    /// <summary>The stands' space has this many units to one of the world's.</summary>
    const float Fineness = 125;

    const float FieldOfView = 36;
    const float FacingTheCamera = 180;

    public MenuStage()
    {
        BuildView(Lookout.MenuEye, lookAt: Lookout.Spot + Vector3.Up * 1.15f);
        var space = new SceneObject("Stands") { Position = Lookout.Spot, LocalScale = new Vector3(1 / Fineness) };
        Main = Stand("Main", new(0, 0.04f, 0), turn: 8);
        Fitting = Stand("Fitting", new(-1.75f, -1.05f, -1.2f));
        Hero = Stand("Hero", new(-1.75f, 0.04f, -0.3f));
        // Low and far enough back that wings spread on show stay below the title bar.
        Mount = Stand("Mount", new(-0.9f, 0, 9), turn: 42);

        SceneObject Stand(string name, Vector3 place, float turn = 0)
        {
            var stand = space.AddChild(name, place * Fineness);
            stand.LocalRotation = Rotations.FromYaw(FacingTheCamera + turn);
            return stand;
        }
    }

    public static Template[] Previews { get; } =
        [.. Characters.All.Select((_, number) => new Template($"Preview{number}", root => DressPreview(root, number)))];

    public static Template[] HeroMounts { get; } =
    [
        .. Characters.All.Skip(Settings.FirstHero).Select(character => new Template("HeroMount", root =>
        {
            MountTemplates.Build(root, character.Hero!.Mount);
            root.LocalScale = new Vector3(Fineness);
        })),
    ];

    public SceneObject Main { get; }

    public SceneObject Fitting { get; }

    public SceneObject Hero { get; }

    public SceneObject Mount { get; }

    /// <summary>The scenery and a camera on it.</summary>
    public static void BuildView(Vector3 eye, Vector3 lookAt)
    {
        var camera = new SceneObject("Main Camera") { Position = eye };
        camera.LookAt(lookAt);
        camera.Add(new Camera { FieldOfView = FieldOfView, FarClip = 1200 });
        camera.Add(new CanvasLens(FieldOfView));
        Lookout.Build(camera);
    }

    /// <summary>A character that fills a card one unit high.</summary>
    public static Template CardCharacter(int number) => new($"Card{number}", root =>
    {
        const float Shrink = 0.29f;
        root.LocalScale = new Vector3(Characters.All[number].Scale * Shrink);
        (root.LocalPosition, root.LocalRotation) = (Vector3.Down * 0.27f, Rotations.FromYaw(FacingTheCamera + 14));
        Figure.Dress(root, number, PreviewGraph.Shared).Body.CastsShadow = false;
        root.Add<AniControl>();
    });

    /// <summary>As <see cref="CardCharacter"/>, for a mount.</summary>
    /// <remarks>
    /// On show a mount turns once about its upright axis and rises (<see cref="MountGraph"/>), so it is fitted by the
    /// circle that it sweeps, and stands with that axis in the middle of the card.
    /// </remarks>
    public static Template CardMount(int number) => new($"Card{number}", root =>
    {
        // Shares of the card's height that are clear of its edges and of the name below.
        const float Width = 0.72f;
        const float Height = 0.8f;
        const float Pitch = 20;
        MountTemplates.Build(root, number);
        var mesh = Mounts.All[number].Mesh;
        var reach = 0f;
        foreach (var point in mesh.Positions)
            reach = MathF.Max(reach, new Vector2(point.X, point.Z).Length());
        var (low, high) = (mesh.Extent.Min.Y, mesh.Extent.Max.Y + MountGraph.ShowRise);
        var wide = 2 * reach + 2 * MathF.Max(-low, high) * MathF.Sin(MountGraph.ShowLean * Maths.ToRadians);
        var tall = (high - low) * MathF.Cos(Pitch * Maths.ToRadians) + 2 * reach * MathF.Sin(Pitch * Maths.ToRadians);
        var shrink = MathF.Min(Width / wide, Height / tall);
        (root.LocalScale, root.LocalRotation) = (new Vector3(shrink), Icons.View(yaw: 145, pitch: Pitch));
        root.LocalPosition = Vector3.Up * 0.07f - root.LocalRotation.Turn(Vector3.Up * (low + high) / 2 * shrink);
        foreach (var view in root.FindBelow<MeshView>(includeHidden: true))
            view.CastsShadow = false;
    });

    static void DressPreview(SceneObject root, int number)
    {
        root.LocalScale = new Vector3(Characters.All[number].Scale * Fineness);
        var figure = Figure.Dress(root, number, PreviewGraph.Shared);
        WornGear.AddCosmeticHelmets(figure);
        if (number >= Settings.FirstHero)
        {
            WornGear.AddHelmet(figure, number).Shown = WornGear.AddArmour(figure, number).Shown = true;
            root.Add<AniControl>();
            return;
        }

        root.Add(new AniControl
        {
            Helmet = HeldWeapons.Model("Helmet", Gear.Helmet(1), figure.HelmetPoint),
            Armour = HeldWeapons.Model("Armour", Gear.Armour(1), figure.ArmourPoint),
        });
    }

    /// <summary>
    /// Widens the view in a narrow window as the canvas grows, so that models keep their place on it.
    /// </summary>
    sealed class CanvasLens(float fieldOfView) : Component
    {
        protected override void OnFrame()
        {
            var growth = Display.Height / UiCanvas.PixelsPerUnit / UiCanvas.DesignSize.Y;
            var halfView = MathF.Tan(fieldOfView / 2 * Maths.ToRadians) * growth;
            Owner.Get<Camera>().FieldOfView = 2 * MathF.Atan(halfView) / Maths.ToRadians;
        }
    }
}
