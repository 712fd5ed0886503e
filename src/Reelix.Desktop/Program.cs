using Reelix.Desktop.Launch;

return Launcher.Run(Environment.GetCommandLineArgs(), Console.Out, Console.Error);
