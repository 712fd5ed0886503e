using Reelix.Designer;

return DesignerTool.Run(args, Console.Out, Console.Error);
