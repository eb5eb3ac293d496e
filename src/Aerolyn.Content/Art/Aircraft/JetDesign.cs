namespace Aerolyn.Content.Art.Aircraft;

/// <summary>
/// The parameters of one airframe, in metres and degrees, nose toward +z and the fuselage centre line at y = 0.
/// Wing and tail positions are leading-edge points of the root; sweeps are how far the tip's leading edge lies behind.
/// </summary>
public sealed record JetDesign
{
    public required string Id { get; init; }

    public float Length { get; init; } = 16f;

    public float BodyHalfWidth { get; init; } = 0.8f;

    public float BodyHalfHeight { get; init; } = 0.75f;

    public float NoseLength { get; init; } = 4.2f;

    /// <summary>Cross-section squareness: 2 is round, larger is boxier, below 2 diamond-like.</summary>
    public float BodyExponent { get; init; } = 2.4f;

    /// <summary>Few, flat facets for a low-observable look.</summary>
    public bool Faceted { get; init; }

    public int Engines { get; init; } = 1;

    public float NozzleRadius { get; init; } = 0.5f;

    /// <summary>Half the distance between two engines.</summary>
    public float EngineSpacing { get; init; }

    public bool FlatNozzles { get; init; }

    public IntakeKind Intake { get; init; } = IntakeKind.Side;

    public float IntakeSize { get; init; } = 0.7f;

    public WingShape Wing { get; init; } = WingShape.Swept;

    public float WingHalfSpan { get; init; } = 5f;

    public float WingRootChord { get; init; } = 4.5f;

    public float WingTipChord { get; init; } = 1.4f;

    public float WingSweep { get; init; } = 3f;

    /// <summary>z of the wing root's leading edge.</summary>
    public float WingZ { get; init; } = 1.5f;

    public float WingY { get; init; } = -0.2f;

    public float Dihedral { get; init; } = -2f;

    public bool Lerx { get; init; }

    public bool Tailplane { get; init; } = true;

    public float TailHalfSpan { get; init; } = 2.6f;

    public float TailRootChord { get; init; } = 2.2f;

    public float TailTipChord { get; init; } = 0.8f;

    public float TailSweep { get; init; } = 1.5f;

    public float TailZ { get; init; } = -5.2f;

    public float TailY { get; init; } = -0.1f;

    public bool Canards { get; init; }

    public float CanardHalfSpan { get; init; } = 1.8f;

    public float CanardChord { get; init; } = 1.2f;

    public float CanardZ { get; init; } = 3.6f;

    public int Fins { get; init; } = 1;

    public float FinHeight { get; init; } = 3f;

    public float FinRootChord { get; init; } = 3.4f;

    public float FinTipChord { get; init; } = 1.1f;

    public float FinSweep { get; init; } = 2.4f;

    public float FinZ { get; init; } = -3.6f;

    /// <summary>Outward lean of twin fins.</summary>
    public float FinCant { get; init; }

    /// <summary>Sideways place of twin fins.</summary>
    public float FinOffset { get; init; }

    /// <summary>z of the canopy's middle.</summary>
    public float CanopyZ { get; init; } = 3.3f;

    public float CanopyLength { get; init; } = 3f;

    public float CanopyHeight { get; init; } = 0.55f;

    public bool TailHook { get; init; }

    public int Pylons { get; init; } = 2;

    public required Livery Livery { get; init; }
}
