/*
 * Hands the game's content to the launcher and returns its exit code.
 */
using Aerolyn.Content;
using Aerolyn.Desktop.Hosting;

var game = new GameSetup(GameContent.Register, GameContent.FirstScene, GameContent.WorkshopScene, GameContent.WindowIcon);
return Launcher.Run(args, game);
