using System;

namespace Zarn.Core;

public enum CommentType
{
    Error,
    Info,
    None,
    Warning,
}

/// <summary>A remark for whoever fills in a configuration field. It has no effect on the running game.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class CommentAttribute : Attribute
{
    public readonly string comment;
    public readonly int order;

    public CommentAttribute(string comment, CommentType messageType = CommentType.Info, int order = 0) =>
        (this.comment, this.order) = (comment, order);
}
