/*
 * Builds scenes and templates and lists what their components lack, so that a failing test names
 * the owner and the fault. The scene test gathers what a scene builds under one root, because
 * Faults looks at a single tree; the template test inspects its templates directly. Faults walks
 * the tree, hidden objects included, and FaultsOf picks the check by the component's type. The
 * choices test builds no tree and only compares counts.
 */
using System.Reflection;
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

/// <summary>Builds everything that content offers and reports each fault with its owner.</summary>
public class ContentTests : TestGame
{
    static readonly NullabilityInfoContext Nullability = new();

    public static TheoryData<string> SceneList =>
    [
        SceneNames.Menu, SceneNames.MatchLoading, SceneNames.MenuLoading, SceneNames.SoloWait, SceneNames.SoloMatch,
        SceneNames.OnlineWait, SceneNames.OnlineMatch,
    ];

    [Theory]
    [MemberData(nameof(SceneList))]
    public void A_scene_is_complete(string name)
    {
        var holder = new Template(name, root =>
        {
            Scenes.All.Single(scene => scene.Name == name).Build();
            // Only tops with a higher Id than the root are moved, which leaves alone what stood
            // before the build. The list is copied first, because SetParent changes the Parent
            // that the query reads.
            foreach (var top in Stage.All.Where(made => made.Parent is null && made.Id > root.Id).ToList())
                top.SetParent(root);
        });
        Assert.Empty(holder.Inspect(Faults));
    }

    [Fact]
    public void Every_template_is_complete()
    {
        Template[] templates =
        [
            .. Assets.Templates.Values, .. PlayerTemplates.Solo, .. MountTemplates.All, .. BotTemplates.Solo,
            .. BotTemplates.SoloJumpers, .. BotTemplates.Ragdolls, .. Pickups.SoloDrops.OfType<Template>(),
        ];
        Assert.Empty(templates.SelectMany(template => template.Inspect(Faults)));
    }

    [Fact]
    public void Every_choice_the_settings_allow_has_its_models_and_nothing_more()
    {
        (int Models, int Choices)[] kinds =
        [
            (PlayerTemplates.Solo.Length, Settings.CharacterCount),
            (PlayerTemplates.Online.Length, Settings.CharacterCount),
            (Characters.All.Count, Settings.CharacterCount),
            (Hats.All.Count, Settings.HelmetCount),
            (MountTemplates.All.Length, Settings.MountCount),
        ];
        Assert.All(kinds, kind => Assert.Equal(kind.Choices, kind.Models));
    }

    static List<string> Faults(SceneObject root) =>
    [
        .. root.FindBelow<Component>(includeHidden: true)
            .SelectMany(part => FaultsOf(part).Select(fault => $"{part.Owner}: {fault}")),
    ];

    /// <summary>
    /// A Localization whose key is null or empty misses the second pattern and is checked for unset
    /// fields instead.
    /// </summary>
    static IEnumerable<string> FaultsOf(Component part) => part switch
    {
        AnimationPlayer animator => animator.EventsWithoutReceiver().Select(name => $"nobody receives {name}"),
        Localization { Key: [_, ..] key } =>
            Tables().Where(table => !table.ContainsKey(key)).Select(_ => $"no text for {key}"),
        _ => UnsetFields(part).Select(field => $"{part.GetType().Name}.{field.Name} is unset"),
    };

    static IEnumerable<IReadOnlyDictionary<string, string>> Tables() =>
        GameLanguageController.Languages.Select(GameLanguageController._Instance.TableOf);

    /// <summary>
    /// A field is a fault only if it is public, marked required, declared non-nullable and still
    /// null; a required field of a nullable type may stay null.
    /// </summary>
    static IEnumerable<FieldInfo> UnsetFields(Component part) => part.GetType().GetFields().Where(field =>
        field.IsDefined(typeof(System.Runtime.CompilerServices.RequiredMemberAttribute))
        && Nullability.Create(field).ReadState == NullabilityState.NotNull
        && field.GetValue(part) is null);
}
