namespace Tarnwick.Management.Tutorials.UI;

/// <summary>The buttons that a tutorial message offers.</summary>
public enum TutorialMessageBoxOptions
{
    None = 0,
    Ok = 1,
    YesNo = 2,
    Cancel = 3,
}
