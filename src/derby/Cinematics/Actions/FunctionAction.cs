/*
 * Sends one named operation, with at most one parameter, to the target object's components.
 * Playing resolves the target, picks the parameter by its authored type and offers the call to
 * each component that can take cutscene functions. The action ends in the same step, and a skip
 * makes the same call as normal play.
 */
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;

namespace Tarnwick.Cinematics.Actions;

public enum FunctionParameterType
{
    None,
    Boolean,
    Float,
    Integer,
    SceneObject,
}

/// <summary>Calls an operation by name on every component of its target that answers <see cref="ICutsceneFunctions"/>.</summary>
public sealed class FunctionAction : Action
{
    [Authored] public DynamicTarget Target = new();
    [Authored] public string FunctionName = "";
    [Authored] public FunctionParameterType ParameterType;
    [Authored] public bool ParameterBooleanValue;
    [Authored] public float ParameterFloatValue;
    [Authored] public int ParameterIntegerValue;
    [Authored] public SceneObject? ParameterSceneObjectValue;

    public override IEnumerator<Wait> Play()
    {
        if (Target == null)
        {
            PrintInvalidTargetWarning();
        }
        else
        {
            SendTargetMessage();
        }

        yield break;
    }

    /// <summary>An operation that no component answers is an error.</summary>
    public void SendTargetMessage()
    {
        if (Target.TargetObject is not { } receiver)
        {
            return;
        }

        // Only the field matching the type is sent; the other values are ignored, and None sends
        // null.
        object? parameter = ParameterType switch
        {
            FunctionParameterType.Boolean => ParameterBooleanValue,
            FunctionParameterType.Float => ParameterFloatValue,
            FunctionParameterType.Integer => ParameterIntegerValue,
            FunctionParameterType.SceneObject => ParameterSceneObjectValue,
            _ => null,
        };
        var answered = false;
        // The loop runs over a copy, since an operation may add or remove components. One answer
        // does not end it, so several components can take the same call.
        foreach (var component in receiver.Components.ToArray())
        {
            answered |= component is ICutsceneFunctions functions && functions.Call(FunctionName, parameter);
        }

        if (!answered)
        {
            Log.Error($"\"{receiver.Name}\" has no receiver for the operation \"{FunctionName}\".");
        }
    }
}
