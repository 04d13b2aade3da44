namespace LoneIsle.Engine;

public static partial class PhysicsWorld
{
    public static readonly Vector3 NormalGravity = new(0, -9.81f, 0);
    public static Vector3 Gravity { get; set; } = NormalGravity;
    public static void SetLayersCollide(int first, int second, bool collide) { }
    public static bool LayersCollide(int first, int second) => true;
    public static bool CastRay(Ray ray, out RayHit hit, float reach = float.PositiveInfinity, LayerSet? layers = null, SceneObject? ignored = null) { hit = default; return false; }
    public static bool CastLine(Vector3 from, Vector3 to, out RayHit hit, LayerSet? layers = null, SceneObject? ignored = null) { hit = default; return false; }
    public static void OverlapSphere(Vector3 centre, float radius, LayerSet layers, List<Collider> found) => found.Clear();
}
