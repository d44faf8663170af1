using System;

namespace Tarnwick.Platform.Ui;

/// <summary>The directions in which an element takes the size of what it holds.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}

/// <summary>An element that has work to do whenever layout is rebuilt.</summary>
internal interface ISelfSizing
{
    Fit Fit { get; }

    bool Enabled { get; }

    void Arrange();
}
