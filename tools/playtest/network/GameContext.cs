using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace LoneIsle.Playtest;

/// <summary>
/// One more copy of the game's code, with statics of its own, and so room for one more running game. Code crosses into
/// it as a lambda: the copy of that lambda is run, on copies of the variables that it has captured.
/// </summary>
sealed class GameContext() : AssemblyLoadContext("Peer")
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// The same lambda as this context knows it. Captured values of the game's own types stay behind.
    /// </summary>
    public T Translate<T>(T lambda) where T : Delegate
    {
        var method = (MethodInfo)TwinOf(lambda.Method.Module).ResolveMethod(lambda.Method.MetadataToken)!;
        return method.CreateDelegate<T>(lambda.Target is { } captured ? CopyOf(captured) : null);
    }

    protected override Assembly? Load(AssemblyName name) =>
        name.Name!.StartsWith("LoneIsle.", StringComparison.Ordinal) || name.Name == "Jitter2"
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{name.Name}.dll"))
            : null;

    Module TwinOf(Module module) => LoadFromAssemblyName(module.Assembly.GetName()).ManifestModule;

    Type TwinOf(Type type) => TwinOf(type.Module).ResolveType(type.MetadataToken);

    object CopyOf(object captured)
    {
        var twin = RuntimeHelpers.GetUninitializedObject(TwinOf(captured.GetType()));
        foreach (var field in captured.GetType().GetFields(Fields))
        {
            var (value, target) = (field.GetValue(captured), twin.GetType().GetField(field.Name, Fields)!);
            if (target.FieldType.IsInstanceOfType(value))
                target.SetValue(twin, value);
            else if (target.FieldType.IsEnum)
                target.SetValue(twin, Enum.ToObject(target.FieldType, value!));
            else if (value is not null && field.FieldType.IsDefined(typeof(CompilerGeneratedAttribute)))
                target.SetValue(twin, CopyOf(value));
        }

        return twin;
    }
}
