namespace LoneIsle.Playtest;

/// <summary>Verbs and gallery sections are found by their interface, so adding one is adding a file.</summary>
static class Discovery
{
    /// <summary>In the order of their class names.</summary>
    public static IEnumerable<T> OneOfEach<T>() => typeof(Discovery).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
