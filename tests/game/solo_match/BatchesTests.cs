/*
 * Checks that the ocean keeps its triangles and its place whether or not its pieces are merged
 * into one mesh.
 */
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public class BatchesTests : TestGame
{
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 1)]
    public void The_ocean_is_merged_only_without_instancing_and_lies_where_it_lay(bool canInstance, int drawn)
    {
        Display.SupportsInstancing = canInstance;
        Stage.Build(() => WaitArea.Build(new SceneObject("Walker")));
        Wait();

        var views = Stage.FindNamed("Ocean")!.FindBelow<MeshView>().Where(view => view.Enabled).ToList();
        // Eight triangles either way: four pieces of two, or one mesh of eight.
        Assert.Equal((drawn, 8), (views.Count, views.Sum(view => view.Mesh!.TriangleCount)));

        // The joined bounds must be square and centred at sea level above the origin, however many
        // pieces make them up.
        var whole = views.Select(view => view.Bounds).Aggregate((all, next) => all.Joined(next));
        Assert.Equal(0, whole.Centre.DistanceTo(Vector3.Up * Island.SeaLevel), tolerance: 0.1f);
        Assert.Equal(whole.Size.X, whole.Size.Z, tolerance: 0.1f);
    }
}
