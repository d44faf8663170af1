/*
 * Gathers the meshes under the vehicle when it is set and, if DeformMeshes is on, gives each body
 * mesh a MeshDeformer with this component's three dent settings. Deformers runs parallel to
 * BodyMeshes and stays empty while denting is off. A subclass that overrides OnVehicleSet must
 * call the base method to get either list.
 */
using System;
using System.Collections.Generic;
using BrontalEngine.Props.Vehicles.BaseVehicle.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Props.Vehicles;

/// <summary>Lists a vehicle's meshes and makes those of its body dentable.</summary>
public class VehicleVisuals : VehicleComponent
{
    [Authored] public MeshVisual?[] BodyMeshes = [];
    [Authored] public bool DeformMeshes;
    [Authored] public float DeformRadius = 0.4f;
    [Authored] public float DeformNoise = 0.005f;
    [Authored] public float MaxDeform = 0.2f;

    public IReadOnlyList<MeshVisual> MeshRenderers { get; private set; } = [];

    /// <summary>One slot for each body mesh.</summary>
    protected MeshDeformer?[] Deformers { get; private set; } = [];

    /// <summary>Makes the mesh on an object dent like the body.</summary>
    public MeshDeformer AddDeformer(SceneObject target) =>
        target.Add<MeshDeformer>(
            deformer => (deformer.DeformRadius, deformer.DeformNoise, deformer.MaxDeform) = (DeformRadius, DeformNoise, MaxDeform));

    protected override void OnVehicleSet()
    {
        MeshRenderers = AllInChildren<MeshVisual>();
        if (!DeformMeshes)
        {
            return;
        }

        // Only a warning: the conversion below then yields an empty array.
        if (BodyMeshes.Length == 0)
        {
            Log.Warning($"Meshes not set in car visuals for car {ObjectName}.");
        }

        // Keeps length and order, so a missing mesh leaves a null in its slot: meshes (a, none, c)
        // give deformers (A, null, C).
        Deformers = Array.ConvertAll(BodyMeshes, AddBodyDeformer);
    }

    private MeshDeformer? AddBodyDeformer(MeshVisual? bodyMesh)
    {
        if (bodyMesh.Exists())
        {
            return AddDeformer(bodyMesh.SceneObject);
        }

        Log.Warning($"Missing body mesh reference for car {ObjectName}. ");
        return null;
    }
}
