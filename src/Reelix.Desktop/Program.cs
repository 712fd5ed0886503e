using Corvane.Engine;
using Corvane.Engine.Sdl;
using Corvane.Scripts.Domain;
using Reelix.Desktop.Launch;

NativeHeap.ReturnLargeBlocks();
var identity = ReelixApplication.Identity;
return Launcher.Run(identity, UserFolders.ForCurrentUser(identity), Environment.GetCommandLineArgs(), Console.Out, Console.Error, new SdlMessageBox(), Console.IsErrorRedirected);
