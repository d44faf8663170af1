using System.Collections.Generic;
using Tarnwick.Platform;

namespace BrontalEngine.Gui.Menus;

/// <summary>The menu templates that a scene's menu manager can show.</summary>
public sealed class MenuDatabase : Component
{
    [Authored] public List<Menu> Menus = [];
}
