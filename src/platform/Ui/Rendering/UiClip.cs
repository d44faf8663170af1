namespace Tarnwick.Platform.Ui;

/// <summary>Nothing on or below its object is drawn or hit outside its rectangle.</summary>
public sealed class UiClip : UiElement;
