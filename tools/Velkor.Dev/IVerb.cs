using System.CommandLine;

namespace Velkor.Dev;

/// <summary>One of the things that <c>./dev</c> does. Its result goes last on standard output, and anything else to standard error.</summary>
internal interface IVerb
{
    Command Describe();
}
