namespace Orbel.Levels;

/// <summary>A list at the top of a level: the unit from which a failed level can be rescued.</summary>
public partial class LevelStep() : LevelActionListBase(canSetExecutionMode: false)
{
    public void Play()
    {
    }

    public void LevelDesignerRoot()
    {
    }
}
