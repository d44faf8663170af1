/*
 * Checks the tutorial's message file against the fixed list of step ids: one message for each
 * step, of readable length, with well-formed layout attributes and no strays. The text is loaded
 * through the same path lookup and library as game content, so a running TestGame is needed before
 * it is read.
 */
using System.Globalization;
using System.Linq;
using System.Xml.Linq;
using BrontalEngine.Tools;
using Tarnwick.Content.Menus;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Content.Tests;

/// <summary>The texts of the guided tutorial, read as the tutorial reads them.</summary>
public sealed class TutorialMessagesTests
{
    /// <summary>Every message that the steps of the main tutorial show, in the order in which a player meets them.</summary>
    private static readonly string[] StepMessages =
    [
        "MAIN_001", "MAIN_002", "MAIN_003", "MAIN_003_CONT", "MAIN_004", "MAIN_005", "MAIN_005_CONT", "MAIN_007", "MAIN_008",
        "MAIN_008_CONT", "MAIN_009", "MAIN_010_1", "MAIN_010_2", "MAIN_010_3", "MAIN_010_4", "MAIN_011_1", "MAIN_011_2",
        "MAIN_011_3", "MAIN_012",
    ];

    /// <summary>
    /// Optional attributes, each holding two comma-separated numbers; only those present on a
    /// message are checked.
    /// </summary>
    private static readonly string[] PairAttributes = ["pivot", "anchor", "position"];

    [Fact]
    public void Every_step_has_a_short_message_whose_layout_reads_without_warnings()
    {
        using var game = new TestGame(GameContent.Create);
        var root = XDocument.Parse(Library.Require<TextResource>(ResourcesManager.GetPath(MenuContent.TutorialMessagesPath, isGamePath: true)).Text).Root!;
        // A lookup gives an empty group for an unknown id, so Assert.Single below catches a
        // missing message as well as a doubled one.
        var messages = root.Elements("message").ToLookup(message => (string?)message.Attribute("id"));

        Assert.Equal("messages", root.Name.LocalName);
        Assert.All(StepMessages, id =>
        {
            var message = Assert.Single(messages[id]);
            Assert.InRange(message.Value.Trim(' ').Length, 20, 160);
            foreach (var pair in PairAttributes.Select(name => message.Attribute(name)).OfType<XAttribute>())
            {
                var parts = pair.Value.Replace(" ", "").Split(',');
                Assert.True(parts.Length == 2, $"{id}: {pair.Name} needs two numbers");
                // Pivot and anchor are fractions from 0 to 1, while a position may be any number:
                // "0.5, 1" passes for all three, "-40, 200" only for position.
                Assert.All(parts, part => Assert.True(float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
                    && (pair.Name == "position" || v is >= 0 and <= 1), $"{id}: {pair.Name} {pair.Value}"));
            }
        });
        // A message without an id has a null key here, which is not in the list either and so
        // fails too.
        Assert.Empty(messages.Select(group => group.Key).Except(StepMessages));
    }
}
