/*
 * Describes the aircraft other than the player's as data and has JetModeller turn them into
 * models. Each method passes ModelCache its own name as the key and a factory that builds the
 * model, so the names must stay distinct. The fighters, the attack jet and the boss start from an
 * existing JetDesigns entry and change parts of it, while the bomber and transport are designed
 * from nothing. Each design also sets an Id equal to its method's name, and each has a seed of its
 * own, from 3 to 8.
 */
using Aerolyn.Content.Art.Aircraft;
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Units;

/// <summary>
/// Enemy and friendly aircraft, made with the same kit as the player's jets: two fighters and an attack jet in
/// the enemy's colours, a bomber, a transport and the boss, a huge flying wing.
/// </summary>
public static class AirUnits
{
    /// <summary>
    /// The with expression copies the design and changes only the Id, so the Korvan entry itself
    /// stays as it was. The hostile livery is passed beside the design, not set in it.
    /// </summary>
    public static JetModel EnemyFighter() => ModelCache.Get(nameof(EnemyFighter), () => JetModeller.Build(JetDesigns.Korvan with { Id = "EnemyFighter" }, Livery.Hostile, seed: 3));

    /// <summary>
    /// Both the design and the livery are copies here: the colours stay those of Livery.Hostile and
    /// only the pattern differs, without touching the shared livery.
    /// </summary>
    public static JetModel EnemyInterceptor() => ModelCache.Get(nameof(EnemyInterceptor), () => JetModeller.Build(JetDesigns.Delvin with { Id = "EnemyInterceptor" }, Livery.Hostile with { Pattern = LiveryPattern.Splinter }, seed: 4));

    public static JetModel EnemyAttack() => ModelCache.Get(nameof(EnemyAttack), () => JetModeller.Build(JetDesigns.Tarrak with { Id = "EnemyAttack" }, Livery.Hostile, seed: 5));

    /// <summary>
    /// Properties not set here, such as TailY, keep JetDesign's defaults, so a change to those
    /// defaults reshapes this aircraft too. The livery is part of the design, so Build is called
    /// without one.
    /// </summary>
    public static JetModel Bomber() => ModelCache.Get(nameof(Bomber), () => JetModeller.Build(new JetDesign
    {
        Id = "Bomber",
        Length = 42f,
        BodyHalfWidth = 2.1f,
        BodyHalfHeight = 2.2f,
        NoseLength = 8f,
        Intake = IntakeKind.Pods,
        NozzleRadius = 0.9f,
        Wing = WingShape.Swept,
        WingHalfSpan = 24f,
        WingRootChord = 10f,
        WingTipChord = 3f,
        WingSweep = 12f,
        WingZ = 6f,
        WingY = 1.2f,
        Dihedral = -2f,
        TailZ = -15f,
        TailHalfSpan = 8f,
        TailRootChord = 5f,
        TailTipChord = 2f,
        TailSweep = 4f,
        FinZ = -13f,
        FinHeight = 8f,
        FinRootChord = 8f,
        FinTipChord = 3f,
        FinSweep = 6f,
        CanopyZ = 15f,
        CanopyLength = 3f,
        CanopyHeight = 0.5f,
        Pylons = 1,
        Livery = Livery.Hostile,
    }, seed: 6));

    /// <summary>
    /// This one sets TailY but leaves TailTipChord and FinTipChord at their defaults. A half span
    /// of 20 gives 40 from tip to tip, against a length of 34.
    /// </summary>
    public static JetModel Transport() => ModelCache.Get(nameof(Transport), () => JetModeller.Build(new JetDesign
    {
        Id = "Transport",
        Length = 34f,
        BodyHalfWidth = 2.6f,
        BodyHalfHeight = 2.7f,
        NoseLength = 5f,
        Intake = IntakeKind.Pods,
        NozzleRadius = 0.8f,
        Wing = WingShape.Straight,
        WingHalfSpan = 20f,
        WingRootChord = 6f,
        WingTipChord = 3f,
        WingSweep = 1.5f,
        WingZ = 4f,
        WingY = 2.4f,
        Dihedral = -3f,
        TailZ = -14f,
        TailY = 2.5f,
        TailHalfSpan = 8f,
        TailRootChord = 4f,
        TailSweep = 2f,
        FinZ = -11f,
        FinHeight = 7f,
        FinRootChord = 6f,
        FinSweep = 4f,
        CanopyZ = 14f,
        CanopyLength = 2f,
        CanopyHeight = 0.4f,
        Pylons = 1,
        Livery = Livery.Friendly,
    }, seed: 7));

    /// <summary>The boss: a flying wing three times a fighter's size, black with red markings.</summary>
    public static JetModel Boss() => ModelCache.Get(nameof(Boss), () => JetModeller.Build(JetDesigns.Umbra with
    {
        Id = "Boss",
        Length = 48f,
        BodyHalfWidth = 4.2f,
        BodyHalfHeight = 1.9f,
        NoseLength = 14f,
        EngineSpacing = 2.2f,
        NozzleRadius = 1.3f,
        IntakeSize = 2f,
        WingHalfSpan = 26f,
        WingRootChord = 26f,
        WingTipChord = 4f,
        WingSweep = 20f,
        WingZ = 10f,
        Tailplane = false,
        FinOffset = 3.8f,
        FinHeight = 6f,
        FinRootChord = 8f,
        FinZ = -14f,
        CanopyZ = 14f,
        CanopyLength = 5f,
        CanopyHeight = 1.1f,
        Pylons = 2,
        Livery = new Livery("#26282C", "#1C1D20", "#3A3D42", "#B5302A", LiveryPattern.Racing),
    }, seed: 8));
}
