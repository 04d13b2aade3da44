/*
 * Turns the layout's vehicle places into cars and tanks. Build makes and places a root for each,
 * then BuildCar or BuildTank dresses it, passes the model to Chassis for the physics, sound,
 * ground fit and seat points, and adds the control for the mode with the resulting VehicleRig.
 * Prepare can be called first to fill the cached models and animators, which are otherwise made
 * when a vehicle first needs them.
 */
namespace LoneIsle.Content;

/// <summary>Stands the island's cars and tanks in their places, for either mode.</summary>
public static class VehiclePark
{
    const int FirstSceneView = 100;

    /// <summary>The rules look for ground 1.5 below the seat or the exit.</summary>
    const float ProbeHeight = 1.3f;

    const float EntryReach = 2.6f;
    const float WreckRadius = 6;
    const float CannonRange = 300;
    const float CannonSeconds = 3;

    static readonly Handling Runabout = new(Hp: 200, Speed: 25, ViewHeight: 3.1f, ViewDistance: 14.5f);
    /// <summary>
    /// Copies the Runabout's view height and distance, so a change to those reaches both kinds of
    /// car.
    /// </summary>
    static readonly Handling Tourer = Runabout with { Hp = 160, Speed = 32 };
    static readonly Handling Armoured = new(Hp: 500, Speed: 13, ViewHeight: 4.9f, ViewDistance: 18);

    static readonly Template SoloWreck = new("Wreck_Offline", root => MatchProps.Explode(root, WreckRadius));
    static readonly Template OnlineWreck = new("Wreck", root => MatchProps.Explode(root, WreckRadius).Add<BombBoom>());

    /// <summary>Makes the models on any thread, before the scene that stands them in their places.</summary>
    public static void Prepare()
    {
        foreach (var car in Cars.All)
            car.Prepare();
        // Reading the two properties is what makes and caches their meshes; the values themselves
        // are not needed here.
        _ = (Tank.Hull, Tank.Turret);
    }

    public static void Build(bool online)
    {
        // The index counts cars and tanks together and sets the view number, body and handling, so
        // inserting a place shifts all those after it. A car at index 9 gets view 109 online, body
        // 9 % 8 = 1, and, being odd, the Tourer handling.
        foreach (var (index, place) in Island.Layout.Vehicles.Index())
        {
            var root = new SceneObject(place.IsTank ? Tags.Tank : Tags.Car) { Layer = Layers.Vehicle };
            root.Tag = root.Name;
            root.Place(place.Position, Rotations.FromYaw(place.Yaw));
            if (online)
                root.Add(new NetView { SceneId = FirstSceneView + index });
            if (place.IsTank)
                BuildTank(root, online);
            else
                BuildCar(root, online, Cars.All[index % Cars.All.Count], index % 2 == 0 ? Runabout : Tourer);
        }
    }

    static void BuildCar(SceneObject root, bool online, Car car, Handling handling)
    {
        // The arguments run from left to right, so the model is on the root before Chassis adds
        // anything.
        var rig = Chassis(root, car.Dress(root), car.Size, handling, Sounds.CarEngine, online);
        root.Add<Vehicle>(online ? new CarControll(rig) : new CarControllOffline(rig));
    }

    static void BuildTank(SceneObject root, bool online)
    {
        var hull = Tank.Dress(root);
        var rig = Chassis(root, hull, Tank.Size, Armoured, Sounds.TankEngine, online);
        var muzzle = root.Child("Muzzle");
        // The muzzle's parent is the Gun object, which TurretSeat re-seats on the tilting hull.
        // Its own parent, the Turret, keeps the plain turn that TurretSeat reads.
        muzzle.Parent!.Add(new TurretSeat(hull));
        var flash = muzzle.Add(new ComPonentControl { AimPointTr = muzzle, Components = Effects.Muzzle(muzzle, 4) });
        var report = muzzle.Add(new SoundSource { SpatialBlend = 1, FullVolumeRange = 30, Range = 500 });
        // Turret is taken as the root's first child, which holds because Tank.Dress adds it before
        // the hull and before Chassis adds more children.
        var works = new TankWorks
        {
            Turret = root.Children[0],
            tankFireTime = CannonSeconds,
            tankFireDistance = CannonRange,
            tankBullet = online ? MatchProps.OnlineShell : MatchProps.SoloShell,
            ShowShot = () =>
            {
                flash.SetIE();
                report.PlayOnce(Sounds.Cannon);
            },
        };
        root.Add<Vehicle>(online ? new TankControl(rig, works) : new TankControlOffline(rig, works));
    }

    /// <summary>A slippery ball that rides any slope, and a raised bar that meets walls, people and shots.</summary>
    static VehicleRig Chassis(
        SceneObject root, SceneObject model, Vector3 size, Handling handling, Sound engine, bool online)
    {
        // The ball touches the ground at the origin, while the bar's underside stays 0.8 up and
        // its ends reach half the length. For the tank, 4.2 wide and 6.6 long, the radii are 2.1
        // and about 1.51, with the bar's end centres about 1.79 from the middle.
        var (ball, bar) = (size.X / 2, size.X * 0.36f);
        var barEnd = new Vector3(0, bar + 0.8f, size.Z / 2 - bar);
        root.Add(new Collider { Shape = CollisionShape.Sphere(ball, Vector3.Up * ball), Friction = 0 });
        var barShape = CollisionShape.Capsule(bar, barEnd with { Z = -barEnd.Z }, barEnd);
        root.Add(new Collider { Shape = barShape, Friction = 0 });
        root.Add(new Collider { Shape = CollisionShape.Sphere(size.Z / 2 + EntryReach, Vector3.Up), IsTrigger = true });
        root.Add(new PhysicsBody { Mass = 1000 });
        root.Add(new SoundSource { Clip = engine, Loops = true, PlaysOnEnable = true, Enabled = false });
        // First throws if the model has no MeshView, so it must be dressed before this call.
        model.FindBelow<MeshView>(includeHidden: true).First().Owner.Add<SwitchCol>();

        // The exit hangs from the frame and so swings with the slope, while the seat and camera
        // point hang from the root and stay level.
        var frame = root.Add(new GroundFit(model, size) { Frame = root.AddChild("Frame") }).Frame;
        return new VehicleRig
        {
            MaxHp = handling.Hp,
            carSpeed = handling.Speed,
            playerSitPos = root.AddChild("Seat", Vector3.Up * ProbeHeight),
            playerPos = frame.AddChild("Exit", new Vector3(-size.X / 2 - 0.8f, ProbeHeight, 0)),
            cameraLookPos = root.AddChild("CameraPoint", Vector3.Up * handling.ViewHeight),
            ViewDistance = handling.ViewDistance,
            BombObj = online ? OnlineWreck : SoloWreck,
        };
    }

    sealed record Handling(float Hp, float Speed, float ViewHeight, float ViewDistance);
}
