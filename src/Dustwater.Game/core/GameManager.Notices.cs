namespace Dustwater.Game.Core;

/// <summary>Telling the player why a purchase did not happen.</summary>
public sealed partial class GameManager
{
    public const string NotEnoughMoneyText = "Not enough money";

    /// <summary>The message panel of the screen.</summary>
    public NoticePanel? noticePanel;

    /// <summary>A purchase the money does not cover: the message shows and the refusal sounds.</summary>
    public void SayNotEnoughMoney()
    {
        noticePanel?.Show(NotEnoughMoneyText);
        Sound.Play(SoundCues.Refused);
    }
}
