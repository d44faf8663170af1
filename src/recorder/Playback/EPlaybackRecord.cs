/*
 * Selects whether recordings are replayed, written or left alone; NavAgentMover still obeys the
 * mouse under DoNothing.
 */
namespace Clipmason.core;

public enum EPlaybackRecord
{
    Play = 0,
    Record = 1,
    DoNothing = 2,
}
