using Sizzleton.Host.Rendering;

namespace Sizzleton;

/// <summary>
/// The restaurant's billboard: it counts the customers against the stage's limit, and once a minute says welcome
/// for a few seconds instead.
/// </summary>
internal sealed class Billboard
{
    private readonly Func<Label?> text;
    private float passedTime;

    /// <param name="text">Finds the billboard's text, which the restaurant's artwork may lack.</param>
    public Billboard(Func<Label?> text) => this.text = text;

    public bool ShowsWelcome { get; private set; }

    /// <summary>Back to counting, with a full minute before the next welcome.</summary>
    public void Reset()
    {
        passedTime = 0f;
        ShowsWelcome = false;
    }

    /// <summary>Moves the billboard's clock on; <paramref name="welcomeOver"/> runs as it goes back to counting.</summary>
    public void Update(float elapsedSeconds, Action welcomeOver)
    {
        if (ShowsWelcome)
        {
            if (passedTime >= Store.BillboardDurationWelcome)
            {
                ShowsWelcome = false;
                passedTime = 0f;
                welcomeOver();
            }
        }
        else if (passedTime >= Store.BillboardChangeInterval)
        {
            passedTime = 0f;
            ShowsWelcome = true;
            if (text() is { } billboard)
            {
                billboard.ClearParameters();
                billboard.SetTerm(Store.WelcomeTerm);
            }
        }

        passedTime += elapsedSeconds;
    }

    /// <summary>Shows the count of customers, unless the billboard is saying welcome.</summary>
    public void ShowCustomerCount(int total, int maxCustomer)
    {
        if (ShowsWelcome || text() is not { } billboard)
        {
            return;
        }

        billboard.SetTerm(Store.CustomerQuantityTerm);
        billboard.SetParameterValue("Int1", total);
        billboard.SetParameterValue("Int2", maxCustomer);
    }
}
