using Keel.Feedbacks;

namespace Keel.Data;

public partial class BaseGameData
{
    /// <summary>Of two with one name, the first is played.</summary>
    public List<FeedbackObject> feedbacks = [];
}
