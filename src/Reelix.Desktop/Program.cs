using Reelix.Desktop.Launch;

NativeHeap.ReturnLargeBlocks();
return Launcher.Run(Environment.GetCommandLineArgs(), Console.Out, Console.Error);
