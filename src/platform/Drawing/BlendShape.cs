using System.Numerics;

namespace Tarnwick.Platform.Drawing;

/// <summary>A named change of a mesh's form, such as a smile: how far each vertex moves at full weight.</summary>
public sealed record BlendShape(string Name, Vector3[] Offsets);
