namespace Talvenor;

/// <summary>A feature button that stays hidden until its unlock is met and, unless it says otherwise, in side modes.</summary>
public abstract class GatedFeatureButton(string name, Sprite icon, string captionKey, Unlock unlock)
    : FeatureButton(name, icon, captionKey)
{
    protected bool isUnlocked => unlock.isMet;
    protected virtual bool isOffered => MainModel.currentPlayMode == PlayMode.Normal;

    /// <summary>Something can be taken for nothing.</summary>
    protected virtual bool hasFreeReward => false;

    /// <summary>Something waits behind an advertisement.</summary>
    protected virtual bool hasAdReward => false;

    /// <summary>Ends a subclass's constructor, with the events that may change what the button shows.</summary>
    protected void Follow(params EventBase[] changes)
    {
        WhileAlive([GameController.startModeEvent, GameController.updateRemoveAdEvent, .. Unlock.changes, .. changes], Refresh);
        this.OnClick(SoundManager.PlayClick).OnClick(Open).Refresh();
    }

    protected abstract void Open();

    protected virtual void Refresh()
    {
        Active = isUnlocked && isOffered;
        Dot.Active = Active && hasFreeReward;
        AdMark.Wanted = Active && !Dot.Active && hasAdReward;
    }
}
