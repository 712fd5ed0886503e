using Corvane.Core.MainApplication.Infrastructure.Questions;

namespace Reelix.Game.Tests.Questions;

/// <summary>A throw-away resource folder for question asset fixtures, with a log that keeps every line.</summary>
internal sealed class QuestionAssetFolder : TempResources
{
    /// <summary>Writes "<paramref name="resourcePath"/>.json" and returns the file's full path.</summary>
    public string Write(string resourcePath, string json) => WriteFile(resourcePath + ".json", json);

    public QuestionService Load(string resourcePath) => new(new ResourceLoader(Root, Log), Log, resourcePath);
}
