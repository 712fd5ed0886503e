using Corvane.Engine;

namespace Corvane.Presentation.Screens.Question;

/// <summary>The nodes of a question screen made from its template, which sits at the top of the scene.</summary>
public static class QuestionScreenParts
{
    internal const string TextName = "Text";
    internal const string CheckName = "Check";
    internal const string CrossName = "Cross";

    public static readonly NodePath Root = new(QuestionScreenTemplate.Name);
    public static readonly NodePath Header = Root.Child("Header");
    public static readonly NodePath HeaderIcon = Header.Child("Icon");
    public static readonly NodePath HeaderTitle = Header.Child("Title");
    public static readonly NodePath Card = Root.Child("Card");
    public static readonly NodePath CardText = Card.Child(TextName);
    public static readonly NodePath Answers = Root.Child("Answers");
    public static readonly NodePath Timer = Root.Child("Timer");
    public static readonly NodePath TimerText = Timer.Child(TextName);
    public static readonly NodePath TimerRing = Timer.Child("Ring");
    public static readonly NodePath TimerBackground = Timer.Child("Background");
    public static readonly NodePath Feedback = Root.Child("Feedback");

    /// <summary>Answer button <paramref name="index"/>, 0 to 3 from the top.</summary>
    public static NodePath Answer(int index) => Answers.Child(AnswerName(index));

    public static NodePath AnswerText(int index) => Answer(index).Child(TextName);

    public static NodePath AnswerCheck(int index) => Answer(index).Child(CheckName);

    public static NodePath AnswerCross(int index) => Answer(index).Child(CrossName);

    internal static string AnswerName(int index) => $"Answer{index}";
}
