using System;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Tarnwick.Desktop;

/// <summary>
/// Has the game's code compiled on a spare core. Left to its first call, the hundreds of methods behind a first crash
/// would be compiled in the very frame of the crash.
/// </summary>
internal static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The assemblies that run during a match.</summary>
    private static readonly string[] Assemblies = ["Tarnwick.Vehicles", "Tarnwick.Platform", "Jitter2", "Tarnwick.Derby", "Tarnwick.Framework"];

    public static void Start()
    {
        if (Environment.ProcessorCount > 1)
        {
            new Thread(CompileAll) { IsBackground = true, Name = nameof(Precompiler) }.Start();
        }
    }

    /// <summary>Compiling runs no static constructor, so the game's state is not touched from this thread.</summary>
    private static void CompileAll()
    {
        var methods = Assemblies.SelectMany(name => Assembly.Load(name).GetTypes())
            .Where(type => !type.IsSubclassOf(typeof(Delegate)))
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .Where(method => !method.ContainsGenericParameters && method.GetMethodBody() is not null && !IsRecordBoilerplate(method));
        foreach (var method in methods)
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }

    private static bool IsRecordBoilerplate(MethodBase method) => method.Name is nameof(ToString) or "PrintMembers" or "Deconstruct";
}
