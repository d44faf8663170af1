using System;

namespace Tarnwick.Platform;

/// <summary>
/// Marks a field, or a property with a compiler-made field, that content sets and copies carry over (without running setters).
/// An authored reference that is not declared nullable is required: the catalogue check fails when content leaves it unset.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
