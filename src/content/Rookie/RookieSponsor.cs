using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Orbel;
using Orbel.Dialogue;
using Orbel.Levels;
using Orbl.Levels;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Garage;
using Tarnwick.Content.Places;
using Tarnwick.Content.Recorder;
using Tarnwick.Content.Services;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;
using static Orbel.Dialogue.DialogueNode;

namespace Tarnwick.Content.Rookie;

/// <summary>
/// Back in the workshop, where the rookie's car stands in its livery, a sponsor looks in and chats on her phone: a few messages, a
/// moment while she packs, then a sticker pack that a rewarded ad pays for. Claimed stickers are counted in a global variable,
/// stamped on the screen and from then on worn by the career's car; a refusal costs nothing.
/// </summary>
public static class RookieSponsor
{
    public const string Path = "Levels/rookie_sponsor";

    /// <summary>The global variable that counts the sponsor's stickers the player has, which the career's car then wears.</summary>
    public const string StickersVariable = SkarvelCarUpgradeSystem.StickersVariable;

    /// <summary>Stickers in the pack.</summary>
    public static int PackSize => Pack.Count;

    public const string Claim = "CLAIM STICKERS";
    public const string NoThanks = "NO THANKS";
    public const string Yes = "YES PLEASE!";
    public const string WhatsInIt = "WHAT'S IN IT FOR ME?";

    /// <summary>The speaker template of the yard boss's bubbles, named as the meta text of his lines.</summary>
    private const string BossBubble = "@boss";

    private const float PhoneWidth = 660;
    private const float BubbleText = 440;

    /// <summary>What the pack holds: the stickers that the career's car wears once they are claimed.</summary>
    private static IReadOnlyList<Sign> Pack => CarSkins.Stickers;

    /// <summary>
    /// Where the yard boss and the sponsor stand while this level plays, in the room as the camera sees it: before the car on the
    /// stand and left of it, clear of the phone at the right of the screen.
    /// </summary>
    private static readonly Vector3 BossSpot = new(-0.5f, 0, -2.3f);

    /// <inheritdoc cref="BossSpot"/>
    private static readonly Vector3 SponsorSpot = new(-2.2f, 0, -1.8f);

    /// <summary>Their headings in degrees, where 180 faces the camera.</summary>
    private const float BossYaw = 168;

    /// <inheritdoc cref="BossYaw"/>
    private const float SponsorYaw = 158;

    internal static void Build(SceneObject root)
    {
        var level = RookieLevels.Level(root);
        RookieYard.MoveBoss(level, BossSpot, BossYaw);
        AddVisit(root);
        var phone = AddChat(level.FirstStep("Chat"));

        var packing = level.Step("Packing").AddChild("Wait for the pack").Add<ActionWait>();
        packing.wait = 1.6f;
        var typing = packing.AddChild("Canvas").MakeCanvas(sortingOrder: 20).SceneObject.AddPill("Typing", Theme.Glass).Sized(520, 72)
            .Anchor(Alignment.Top, 0, Theme.Margin);
        typing.AddLabel("DOT IS PACKING YOUR STICKERS...", Theme.CaptionSize, Theme.MutedText);
        typing.SceneObject.ShowWhileRunning(packing.onStart, packing.onComplete);

        AddReward(level.Step("Stickers"));
        AddStamp(level.Step("Stamp"), phone);
        level.Step("Done").AddChild("Off to the derby").Add<ActionEndLevel>().result = Zarn.Flow.FlowTaskResult.LevelResult.Succeed;
    }

    /// <summary>The sponsor, who sells soda and wants her name on a winner.</summary>
    public static Persona Sponsor { get; } = new("Dot", Hairdo.Bob, Headwear.Cap, Outfit.Jacket, Features.Lashes | Features.Earrings, Girth: 0.92f,
        new(skin: 0xE8B08A, hair: 0x5A2E1E, hat: 0xE5483B, clothes: 0xE5483B, shirt: 0xF6F2E8, backdrop: 0xFFC61A));

    /// <summary>
    /// The rookie's car back on the stand in the career's livery, which is what the day has made of the wreck, and the sponsor
    /// beside it.
    /// </summary>
    private static void AddVisit(SceneObject root)
    {
        var view = Workshop.AddView(root);
        var car = view.AddChild("Car").At(Workshop.CarSpot, new Vector3(0, Workshop.CarYaw, 0));
        WalkerScene.AddCarLooks(car.Transform, RookieWreck.Model);
        var sponsor = view.AddChild("Sponsor").At(SponsorSpot, new Vector3(0, SponsorYaw, 0)).AddFigure(Sponsor).SceneObject;
        sponsor.Add<ClipPlayer>(player => (player.DefaultClip, player.PlayOnEnable) = (Stances.Explaining, true));
    }

    /// <summary>A phone at the right with the conversation in it, and the two replies under it, each bound to its choice by hand.</summary>
    private static SceneObject AddChat(LevelStep step)
    {
        var chat = step.AddChild("Chat with the sponsor").Add<ActionChat>();
        var canvas = chat.AddChild("Canvas").MakeCanvas(sortingOrder: 20);
        var phone = canvas.SceneObject.AddPanel("Phone").Sized(PhoneWidth, 820).Anchor(Alignment.Right, Theme.Margin, 60);
        var header = phone.AddRow("Header", Theme.Gap).Anchor(Alignment.TopLeft, Theme.Padding, Theme.Padding);
        header.AddImage("Portrait", Portraits.Of(Sponsor)).Sized(96);
        var names = header.AddColumn("Names", 4, Alignment.Left);
        names.AddLabel("DOT", Theme.HeadingSize, Theme.Text, Alignment.Left);
        names.AddLabel(Signs.Sponsors[1].Title + " SODA", Theme.CaptionSize, Theme.Accent, Alignment.Left);

        var viewport = phone.AddBox("Viewport").Stretch(Theme.Padding, Theme.Padding, Theme.Padding, 160);
        viewport.SceneObject.Add<UiClip>();
        var messages = viewport.AddColumn("Messages", Theme.Gap, Alignment.Top).Anchor(Alignment.Top);
        chat.rootMessages = messages;
        chat.messageTemplate = Bubble(messages, "Line", Theme.Card, Theme.Text, withAvatar: true);
        chat.replyTemplate = Bubble(messages, "Reply", Theme.Accent, Theme.Ink, withAvatar: false);

        // The action hides its own two templates; a speaker's stays hidden until a line copies it.
        Bubble(messages, BossBubble, Theme.Steel, Theme.Text, withAvatar: true).SceneObject.Active = false;
        chat.defaultAvatar = Portraits.Of(Sponsor);

        var replies = canvas.SceneObject.AddRow("Replies", Theme.Gap).Anchor(Alignment.BottomRight, Theme.Margin, Theme.Margin);
        (chat.replyA, chat.replyB) = (replies.AddStyledButton("A", ButtonStyle.Primary), replies.AddStyledButton("B"));
        chat.replyA.onValidClick.Call(chat, action => action.SelectChoice(0));
        chat.replyB.onValidClick.Call(chat, action => action.SelectChoice(1));
        (chat.replyA.SceneObject.Active, chat.replyB.SceneObject.Active) = (false, false);

        var (dot, boss) = (new DialogueActor { name = "Dot", portrait = Portraits.Of(Sponsor) },
            new DialogueActor { name = RookieCast.Boss.Name, portrait = Portraits.Of(RookieCast.Boss) });
        chat.SceneObject.Add<DialogueTreeController>().nodes =
        [
            Line(dot, "Hey rookie! Dot here, from Fizzwick Soda."),
            Line(dot, "Saw you sling those tyres at the scrapyard. The crowd loved it!"),
            Line(boss, "Told you. The kid's a natural.", BossBubble),
            Line(dot, "Fancy our stickers on your car tonight?"),
            Choice(
                DialogueOption.Of(Yes, Line(dot, "Love it. I'll send a pack over.")),
                DialogueOption.Of(WhatsInIt, Line(dot, "Free soda all season. And the whole county sees your name."))),
            Line(dot, "Give me a second to pack them..."),
        ];
        return canvas.SceneObject;
    }

    /// <summary>
    /// A bubble template under the list: a portrait beside a rounded card that grows with its text, popping in when shown. A row is
    /// as wide as the list, which keeps the header's padding on both sides, so the sponsor's portraits and the player's replies stand
    /// as far from the phone's edges.
    /// </summary>
    private static UiRect Bubble(UiRect list, string name, Color color, Color ink, bool withAvatar)
    {
        var bubble = list.AddRow(name, Theme.Grid * 1.5f, withAvatar ? Alignment.TopLeft : Alignment.TopRight).Wide(PhoneWidth - (2 * Theme.Padding));
        var message = bubble.SceneObject.Add<ChatMessage>();
        if (withAvatar)
        {
            message.avatar = bubble.AddImage("Avatar", color: Color.White).Sized(72);
        }

        var card = bubble.AddCard("Card", color).Column(0, Theme.Gap, Alignment.Left, Fit.Both);
        message.text = card.AddParagraph("", BubbleText, Theme.BodySize - 4, ink, Alignment.Left);
        message.animate = bubble.AddChild("Pop").Add<TimelineDirector>()
            .Animate(card.Transform, Properties.LocalScale, Ease.Overshoot, (0, new Vector3(0.6f)), (0.3f, Vector3.One), (1.1f, Vector3.One));
        return bubble;
    }

    /// <summary>The pack on offer. A claim is paid by a rewarded ad: it saves the count at once and ends the offer.</summary>
    private static void AddReward(LevelStep step)
    {
        var reward = step.AddChild("Sticker pack").Add<ActionReward>();
        (reward.amountClaim, reward.amountSkip, reward.globalVariable, reward.skipEndsLevel, reward.adPlacement) =
            (PackSize, 0, StickersVariable, false, "stickers");
        var view = reward.AddChild("Canvas").MakeCanvas(sortingOrder: 20).SceneObject.AddBackdrop(0.5f).SceneObject;
        // Beside the phone, which stays in view under the dimming.
        var panel = view.AddPanel("Panel").Wide(900).Column(3 * Theme.Grid, 5 * Theme.Grid, fit: Fit.Height).Anchor(Alignment.Center, -360, 0);
        panel.AddLabel("STICKER PACK", Theme.TitleSize);
        panel.AddParagraph("Three stickers for your car from Dot and her friends. Watch a short ad and they're yours.", 780, color: Theme.MutedText);
        var stickers = panel.AddRow("Stickers", Theme.Gap);
        foreach (var (index, sign) in Pack.Index())
        {
            stickers.AddImage(sign.Title, Signs.Picture(sign)).Sized(220, 55).Turned((index - 1) * -6);
        }

        var buttons = panel.AddRow("Buttons", Theme.Gap);
        reward.buttonSkip = buttons.AddStyledButton(NoThanks).Wide(300);
        reward.buttonClaim = buttons.AddStyledButton(Claim, ButtonStyle.Primary, Icon.Video).Wide(460);
        var globals = reward.AddChild("Save").Add<GlobalVariableControl>(control => control.setWhen = GlobalVariableControl.ApplyWhen.Manual);
        reward.onClaim.Call(globals, control => control.CommitVariables());
        reward.onClaim.Call(reward, action => action.AbortAction(true));
        view.ShowWhileRunning(reward.onStart, reward.onComplete);
    }

    /// <summary>
    /// With stickers claimed they are slapped on one by one beside the phone; without, the boss shrugs in the box at the foot of the
    /// screen, which would cover the phone's lower corner, so the phone is put away first.
    /// </summary>
    private static void AddStamp(LevelStep step, SceneObject phone)
    {
        var branch = step.AddChild("Any stickers?").Add<ActionBranch>();
        branch.SceneObject.Add<Conditional>().conditions =
        [
            new Condition { variableName = "global/" + StickersVariable, operation = Condition.Greater, compareWithVar = false, intValue = 0, stringValue = "0" },
        ];
        var stamp = branch.AddChild("Slap them on").Add<ActionTimeline>();
        branch.actionTrue = stamp;
        var board = stamp.AddChild("Canvas").MakeCanvas(sortingOrder: 20).SceneObject.AddBox("Stickers").Sized(1200, 300).Anchor(Alignment.Center, -360, 80);
        var director = stamp.SceneObject.Add<TimelineDirector>();
        foreach (var (index, sign) in Pack.Index())
        {
            var sticker = board.AddImage(sign.Title, Signs.Picture(sign)).Sized(360, 90).Anchor(Alignment.Center, (index - 1) * 380, (index % 2) * 40)
                .Turned((index - 1) * 5);
            var start = 0.35f * index;
            director.Animate(sticker.Transform, Properties.LocalScale, Ease.Out,
                (0f, Vector3.Zero), (start, Vector3.Zero), (start + 0.12f, new Vector3(1.3f)), (start + 0.3f, Vector3.One), (2.4f, Vector3.One));
        }

        director.Activate(board.SceneObject, (0, 2.4f));
        board.SceneObject.Active = false;
        var shrug = branch.BossSays("Suit yourself. Plain paint is honest paint.");
        shrug.onStart.Call(phone, shown => shown.Active = false);
        branch.actionFalse = shrug;
    }
}
