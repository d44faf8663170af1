using System;

namespace BrontalEngine.General;

/// <summary>Marks an authored enumeration field whose value is a set of flags. It has no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute : Attribute;
