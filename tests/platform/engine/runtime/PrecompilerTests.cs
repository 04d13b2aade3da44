using System.Runtime;

namespace LoneIsle.Platform.Tests;

public sealed class PrecompilerTests
{
    [Fact]
    public async Task Code_compiled_ahead_is_not_compiled_again_by_its_first_call()
    {
        await Precompiler.InBackground(typeof(FirstCalls).Assembly);

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var calls = new FirstCalls(3);
        var result = calls.Scaled(2) + FirstCalls.Offset + calls.Sum([1, 2]);
        Assert.Equal(before, JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.Equal(6 + 7 + 9, result);

        // Code made for a particular type is compiled only when it is first called, so the count does move.
        Assert.Equal(4, FirstCalls.Echo(4));
        Assert.True(JitInfo.GetCompiledMethodCount(currentThread: true) > before);
    }

    [Fact]
    public async Task What_compiling_kept_is_old_once_it_is_done()
    {
        var madeBefore = new object();

        await Precompiler.InBackground(typeof(FirstCalls).Assembly);

        Assert.Equal(GC.MaxGeneration, GC.GetGeneration(madeBefore));
    }

    /// <summary>Nothing else calls these, so whatever compiles them before the test is the precompiler.</summary>
    sealed class FirstCalls(int factor)
    {
        public static int Offset => 7;

        public static T Echo<T>(T value) where T : struct => value;

        public int Scaled(int value) => value * factor;

        public int Sum(int[] values)
        {
            Func<int, int> scale = value => value * factor;
            var sum = 0;
            foreach (var value in values)
                sum += scale(value);
            return sum;
        }
    }
}
