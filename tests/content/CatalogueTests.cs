/*
 * Checks the shipped content as a whole: resources and scenes build with their required references
 * set, names used in code lead to something, and types with writable statics have a static
 * constructor. The reference checks share the MissingIn pair, where the first walks the components
 * of an object tree and the second reads one object's authored fields by reflection and descends
 * into the plain records they hold. Problems are gathered as lines of text and asserted once at
 * the end, so a single failing run lists the lot.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using Skarvel.Database.Missions;
using Skarvel.Gameplay.Career;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Content.Tests;

/// <summary>Walks everything that the game ships.</summary>
public sealed class CatalogueTests
{
    /// <summary>
    /// Shared because it caches the nullability data it has read; xUnit runs the tests of one class
    /// one after another, so two of them do not use it at once.
    /// </summary>
    private static readonly NullabilityInfoContext Nullability = new();

    /// <summary>These scenes only show what the level flow hands them, and say so when they are opened by themselves.</summary>
    private static readonly Dictionary<string, string> ComplaintsWithoutHandOver = new()
    {
        ["proxy_scene"] = "Scene \"\" cannot be loaded because there is no scene of that name.",
        ["orbel_level"] = "No level found",
    };

    /// <summary>
    /// The names come from the content itself, so a newly added scene gets its own test case
    /// without a change here.
    /// </summary>
    public static TheoryData<string> SceneNames => [.. GameContent.Create().SceneNames];

    /// <summary>A chunk of the town is loaded on top of the town and sees through its camera, so by itself it has none.</summary>
    private static string? ComplaintOfChunk(string name) =>
        name.StartsWith(City.CityContent.ChunkScene(0)[..^1], StringComparison.Ordinal)
            ? "Could not create the main camera interface because no main camera could be found."
            : null;

    [Fact]
    public void Every_resource_builds_and_copies_with_its_required_references_set()
    {
        using var game = new TestGame(GameContent.Create);
        // Copies are hung under this inactive object; MissingIn includes inactive components, so
        // they are walked all the same.
        var shelf = new SceneObject("Shelf", active: false);
        List<string> missing = [];

        // ToList fixes the paths before the loop starts to build resources.
        foreach (var path in Library.Catalogue.ResourcePaths.ToList())
        {
            var resource = Library.Require<Entity>(path);
            // A scene object is copied first, so the check covers what a copy carries over; other
            // resources are read directly, with their path as the place to report.
            missing.AddRange(
                resource is SceneObject template ? MissingIn(template.CreateCopy(shelf.Transform)) : MissingIn(resource, path));
        }

        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void A_scene_runs_without_errors_with_its_required_references_set(string name)
    {
        using var game = new TestGame(GameContent.Create, name);
        // ToList runs the walk here, before any frame, so it sees the references as the scene was
        // loaded and not as running code may have filled them in.
        var missing = Scenes.Loaded.SelectMany(scene => scene.Roots).SelectMany(MissingIn).ToList();

        game.RunFrames(10);

        if ((ComplaintsWithoutHandOver.GetValueOrDefault(name) ?? ComplaintOfChunk(name)) is { } complaint)
        {
            // The expected complaint must come exactly once and alone; a second error, or none,
            // fails the scene.
            Assert.Equal([complaint], game.TakeErrors());
        }

        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }

    [Fact]
    public void Every_scene_layer_and_picture_that_the_code_asks_for_by_name_exists()
    {
        using var game = new TestGame(GameContent.Create);
        var places = Enum.GetValues<LevelType>().Except([LevelType.Endless01_day]).Select(MissionData.GetLevelName);
        // These two enum names are left out of the portrait check below; the remaining ones must
        // each have a picture under their lower-case name.
        var rivals = Enum.GetNames<DerbyGameChapter.DerbyGameOpponent.CarVisuals>().Except(["Random", "Custom"]);
        string[] scenes = [GameContent.FirstScene, "LoadingScreen", "MainMenu", "menu", "proxy_scene", "orbel_level", .. places];

        Assert.All(scenes, name => Assert.True(Scenes.CanLoad(name)));
        Assert.All(["Vehicles", "VehicleIgnore", "Props", "IgnoreDamage", "Floor"], name => Assert.NotEqual(-1, Layers.Find(name)));
        Assert.All(rivals.Append("you"), name => Assert.NotNull(Library.Load<Sprite>($"Images/Characters/{name.ToLowerInvariant()}")));
    }

    [Fact]
    public void Every_type_with_writable_static_state_arranges_its_reset()
    {
        // DeclaredOnly lists a static field under the type that declares it, not again under its
        // subclasses.
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Selects the types that hold a static field neither readonly nor constant and yet have no
        // static constructor. A class with "static int count" is reported until it gets one; a
        // class whose statics are all constants or readonly passes without.
        var careless =
            from file in Directory.GetFiles(AppContext.BaseDirectory, "Tarnwick.*.dll")
            where !Path.GetFileName(file).Contains("Test")
            from type in Assembly.Load(Path.GetFileNameWithoutExtension(file)).GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.GetFields(statics).Any(f => !f.IsInitOnly && !f.IsLiteral)

            // Glyphs are art, which lasts as long as the process.
            where type != typeof(GlyphAtlas)

            // Only a type with a static constructor of its own lacks this flag.
            where type.Attributes.HasFlag(TypeAttributes.BeforeFieldInit)
            select type.FullName;

        Assert.Empty(careless);
    }

    private static IEnumerable<string> MissingIn(SceneEntity tree) => tree.AllInChildren<Component>(includeInactive: true)
        .SelectMany(component => MissingIn(component, component.Transform.HierarchyPath));

    /// <summary>
    /// Yields a line for each null in a reference field declared non-nullable, then calls itself on
    /// the records found in the fields. Visited records are not remembered, so authored records
    /// must not lead back to themselves.
    /// </summary>
    private static IEnumerable<string> MissingIn(object owner, string place)
    {
        foreach (var field in AuthoredFields.Of(owner.GetType()).Where(field => !field.FieldType.IsValueType))
        {
            var value = field.GetValue(owner);
            if (value is null && Nullability.Create(field).ReadState == NullabilityState.NotNull)
            {
                yield return $"{place}: {owner.GetType().Name}.{field.Name} is not set.";
            }

            // A list contributes its items and another value just itself; OfType drops nulls, so
            // an unset field gives nothing to descend into. Entities are left out, which keeps the
            // walk from wandering along references into other objects and resources.
            var records = (value is IList list ? list.OfType<object>() : new[] { value }.OfType<object>())
                .Where(item => item is not Entity);
            foreach (var problem in records.SelectMany(record => MissingIn(record, place)))
            {
                yield return problem;
            }
        }
    }
}
