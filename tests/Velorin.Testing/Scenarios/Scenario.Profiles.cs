using Velorin.Desktop.Profiles;

namespace Velorin.Testing;

public sealed partial class Scenario
{
    /// <summary>The players of this computer. The one that is remembered is signed in silently by the title.</summary>
    public ProfileStore Profiles => ((LocalGameService)App.Host.GameService).Store;

    /// <summary>Waits for the profile chooser, and picks the player of that name or creates one.</summary>
    public void SignInAs(string name)
    {
        WaitToReach("CreateProfile");
        if (Profiles.Find(name) is null)
        {
            Type(name);
            Tap("CreateProfile");
        }
        else
        {
            Tap($"ProfileChooser/Profiles/{name}");
        }
    }

    /// <summary>Waits for the profile chooser, and leaves it.</summary>
    public void CancelSignIn() => Tap("CancelSignIn");
}
