/*
 * Parses the arguments, and creates the services only after the engine has started.
 */
using Velkor.Desktop;

return PlayCommand.Run(args, settings => DesktopApp.Run(settings, () => Velkor.GameApp.Start(settings.Game, LocalServices.Create(settings.Game))));
