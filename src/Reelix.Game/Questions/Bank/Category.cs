namespace Corvane.Core.MainApplication.Infrastructure.Questions;

/// <summary>The categories of the question asset; they meet the reel categories only by name.</summary>
public enum Category
{
    Art = 0,
    History = 1,
    Sport = 2,
    Entertainment = 3,
    Science = 4,
    Geography = 5,
    None = 6,
}
