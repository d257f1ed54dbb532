/*
 * Names the states of a piece of work; an unset value is None.
 */
namespace Lanternmoor.Engine.Content;

public enum ContentStatus
{
    None,
    Running,
    Succeeded,
    Failed,
}
