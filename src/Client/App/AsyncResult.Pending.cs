/*
 * Counts each result as done, so a poll ends at once.
 */
namespace Tarnvale.Client.App;

[Pending]
public partial class AsyncResult
{
    public bool isDone => true;
}
