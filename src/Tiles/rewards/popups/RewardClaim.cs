namespace Tiles.Rewards;

/// <summary>
/// One filling of a reward popup and the listener it answers to. The listener hears one outcome: the reward taken
/// once its icons have flown, or declined while it is still open. Late or repeated reports find it answered.
/// </summary>
internal sealed class RewardClaim(ICollectListener? listener)
{
    /// <summary>Neither taken nor answered: the popup's controls still act on it.</summary>
    public bool IsOpen => !Flying && !Answered;

    /// <summary>Its icons are on the way; only their arrival answers it now.</summary>
    public bool Flying { get; private set; }

    public bool Answered { get; private set; }

    /// <summary>Starts the one flight of this reward; false when it was taken or answered already.</summary>
    public bool StartFlight()
    {
        if (!IsOpen)
            return false;
        Flying = true;
        return true;
    }

    /// <summary>The reward was taken; false when the listener heard an outcome already.</summary>
    public bool Finish(int multi)
    {
        if (Answered)
            return false;
        Answered = true;
        listener?.collectFinish(multi);
        return true;
    }

    /// <summary>The reward was declined; false once it is flying or answered.</summary>
    public bool Close()
    {
        if (!IsOpen)
            return false;
        Answered = true;
        listener?.close();
        return true;
    }
}
