using BrontalEngine.Gui.Menus;

namespace Tarnwick.Management.Tutorials.UI;

/// <summary>The keys that drive the car; its content and its close button are the template's.</summary>
public sealed class KeyboardInfoMenu : Menu
{
}
