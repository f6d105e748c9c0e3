namespace Sizzleton.Host.Resources;

/// <summary>
/// A service that asks for templates often (every entity it shows) and takes the answer by token, so that a request
/// costs no callbacks of its own.
/// </summary>
internal interface ITemplateRequester
{
    void OnTemplateLoaded(long token, Template template);

    void OnTemplateFailed(long token, string error);
}
