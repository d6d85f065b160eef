namespace Duvarlin.Client;

/// <summary>The player's answer about personalised advertising. It is stored by name.</summary>
public enum ConsentStatus
{
    NOT_SELECTED,
    PERSONALIZED,
    NOT_PERSONALIZED,
}
