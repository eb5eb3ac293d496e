using Aerolyn.Content;
using Aerolyn.Desktop.Hosting;

return Launcher.Run(args, new GameSetup(GameContent.Register, GameContent.FirstScene, GameContent.WorkshopScene));
