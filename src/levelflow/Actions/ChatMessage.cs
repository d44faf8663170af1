using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Ui;

namespace Orbl.Levels;

/// <summary>The parts of a chat bubble template: portrait, text and the timeline that shows it.</summary>
public class ChatMessage : Component
{
    [Authored] public UiImage? avatar;
    [Authored] public UiText? text;
    [Authored] public TimelineDirector? animate;
}
