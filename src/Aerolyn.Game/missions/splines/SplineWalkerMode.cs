/*
 * Selects what SplineStepper does when forward progress passes 1.
 */
namespace Aerolyn.Game.Missions;

public enum SplineWalkerMode
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
}
