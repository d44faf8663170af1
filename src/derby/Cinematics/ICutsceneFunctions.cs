namespace Tarnwick.Cinematics;

/// <summary>A component that answers the operations that a cutscene calls on its object by name.</summary>
public interface ICutsceneFunctions
{
    /// <param name="parameter">Null, a bool, a float, an int or a scene object, as the action chose.</param>
    /// <returns>Whether this component knows the operation.</returns>
    bool Call(string functionName, object? parameter);
}
