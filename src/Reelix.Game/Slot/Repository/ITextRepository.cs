using Corvane.Scripts.Domain;

namespace Corvane.Scripts.Repository;

public interface ITextRepository
{
    string GetText(TextKeys key);
}
