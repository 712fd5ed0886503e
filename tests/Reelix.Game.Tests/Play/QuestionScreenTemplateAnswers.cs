using Corvane.Presentation.Screens.Question;

namespace Reelix.Game.Tests.Play;

internal static class QuestionScreenTemplateAnswers
{
    public static string Path(int index) => QuestionScreenTemplate.AnswerPath(index);
}
