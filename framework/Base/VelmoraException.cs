namespace Velmora;

/// <summary>The exception framework code raises when a caller breaks a contract.</summary>
public class VelmoraException : Exception
{
    public VelmoraException()
    {
    }

    public VelmoraException(string message)
        : base(message)
    {
    }

    public VelmoraException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
