/*
 * Feeds small XML texts to a tutorial's catalogue and checks what comes out, then checks the
 * shipped catalogue against the main tutorial's steps. Read wraps the XML in a TextResource and
 * loads it into CatalogueOnly, a tutorial without steps, so the parsing tests need no running
 * game. Only the last test starts one, to get the real tutorial from TutorialManager.
 */
using System.Numerics;
using Tarnwick.Management.Tutorials;
using Tarnwick.Platform;
using Xunit;

namespace Tarnwick.Menus.Tests;

/// <summary>How the catalogue of a tutorial's texts is read: places, widths, texts, and what a slip in it does.</summary>
public sealed class TutorialCatalogueTests
{
    /// <summary>
    /// A value that does not split into exactly two parts, as "0;1" or "0,1,2", falls back to the
    /// centre (0.5, 0.5). With two parts, an unreadable one counts as 0 and the other is kept, so
    /// "x,1" gives (0, 1).
    /// </summary>
    [Theory]
    [InlineData("pivot=\"0, 1\"", 0, 1, 0, 1)]
    [InlineData("pivot=\"0;1\"", 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData("pivot=\"0,1,2\"", 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData("pivot=\"1,0\" anchor=\"0.25, 0.75\"", 1, 0, 0.25f, 0.75f)]
    [InlineData("pivot=\"x,1\"", 0, 1, 0, 1)]
    [InlineData("", 0.5f, 0.5f, 0.5f, 0.5f)]
    public void A_pivot_is_two_numbers_split_by_a_comma_and_the_anchor_follows_it_unless_given(
        string attributes, float pivotX, float pivotY, float anchorX, float anchorY)
    {
        var message = Read($"<messages><message id=\"A\" {attributes}>Hi</message></messages>").GetMessage("A")!;

        Assert.Equal(new Vector2(pivotX, pivotY), message.Pivot);
        Assert.Equal(new Vector2(anchorX, anchorY), message.Anchor);
        Assert.Equal(Vector2.Zero, message.Position);
    }

    [Theory]
    [InlineData("maxWidth=\"600\"", 600)]
    [InlineData("maxWidth=\"-1\"", -1)]
    [InlineData("maxWidth=\"wide\"", -1)]
    [InlineData("", -1)]
    public void A_width_that_is_missing_or_unreadable_leaves_the_default(string attributes, float width) =>
        Assert.Equal(width, Read($"<messages><message id=\"A\" {attributes}>Hi</message></messages>").GetMessage("A")!.MaxWidth);

    [Fact]
    public void Leading_spaces_go_but_a_leading_line_break_stays_and_a_later_id_replaces_an_earlier_one()
    {
        var tutorial = Read("""
            <messages>
              <message id="A">first</message>
              <message id="S">   three spaces</message>
              <message id="B">
            a new line</message>
              <message>no id</message>
              <note id="C">not a message</note>
              <message id="A">again</message>
            </messages>
            """);

        Assert.Equal("again", tutorial.GetMessage("A")!.Text);
        Assert.Equal("three spaces", tutorial.GetMessage("S")!.Text);
        // Only spaces are trimmed at the front; a general trim of white space would also eat this
        // line break.
        Assert.StartsWith("\n", tutorial.GetMessage("B")!.Text);
        Assert.Null(tutorial.GetMessage("C"));
        // A, S and B remain: the message without an id and the note are skipped, and the second A
        // takes the place of the first.
        Assert.Equal(3, tutorial.Messages.Count);
    }

    /// <summary>
    /// The first text is well formed but has the wrong root; the second never closes its message.
    /// Both must end in an empty catalogue, not in an exception.
    /// </summary>
    [Theory]
    [InlineData("<texts><message id=\"A\">Hi</message></texts>")]
    [InlineData("<messages><message id=\"A\">Hi</messages>")]
    public void A_catalogue_without_its_root_or_not_well_formed_has_no_messages(string xml) => Assert.Empty(Read(xml).Messages);

    [Fact]
    public void The_shipped_catalogue_has_a_text_for_every_message_that_the_main_tutorial_asks_for()
    {
        using var game = Testing.Matches.NewGame();
        var main = TutorialManager.GetTutorial("MAIN")!;
        // These ids belong to texts shown within a step, so the loop over main.Steps would not
        // find them missing.
        string[] followUps =
        [
            "MAIN_003_CONT", "MAIN_005_CONT", "MAIN_008_CONT", "MAIN_010_1", "MAIN_010_2", "MAIN_010_3", "MAIN_010_4",
            "MAIN_011_1", "MAIN_011_2", "MAIN_011_3",
        ];

        foreach (var id in followUps)
        {
            Assert.False(string.IsNullOrWhiteSpace(main.GetMessage(id)?.Text), id);
        }

        foreach (var step in main.Steps)
        {
            // MAIN_010 and MAIN_011 are let off because their texts stand under numbered ids, such
            // as MAIN_010_1, which the list above covers.
            Assert.True(step.Id is "MAIN_010" or "MAIN_011" || main.GetMessage(step.Id) is { Text.Length: > 0 }, step.Id);
        }
    }

    private static CatalogueOnly Read(string xml)
    {
        var tutorial = new CatalogueOnly();
        tutorial.LoadMessages(new TextResource(xml));
        return tutorial;
    }

    /// <summary>A tutorial with no steps, whose catalogue the test gives.</summary>
    private sealed class CatalogueOnly() : Tutorial("TEST", "Missing", [])
    {
        public override bool HasBeenCompleted() => false;

        public override void SetCompleted(bool hasBeenCompleted, bool saveProfile)
        {
        }
    }
}
