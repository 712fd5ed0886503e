using Reelix.AssetGenerator;

return AssetGenerator.Run(args, Console.Out, Console.Error);
