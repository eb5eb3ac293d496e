/*
 * Hands the command line to PlaytestProgram.Run, whose result becomes the exit code.
 */
using Aerolyn.Playtest;

return PlaytestProgram.Run(args);
