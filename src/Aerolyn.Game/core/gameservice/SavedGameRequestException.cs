/*
 * Tells saved-game failures apart by type, and carries the refused status or the unknown file name
 * as a value, so that a handler need not parse the message.
 */
namespace Aerolyn.Game.Core;

public sealed partial class GPlay
{
    /// <summary>A saved-game request that the service refused; the message is the status's name.</summary>
    public sealed class SavedGameRequestException : Exception
    {
        public SavedGameRequestException()
        {
        }

        public SavedGameRequestException(string message)
            : base(message)
        {
        }

        public SavedGameRequestException(string message, Exception innerException)
            : base(message, innerException)
        {
        }

        public SavedGameRequestException(SavedGameRequestStatus status)
            : base(status.ToString()) => Status = status;

        /// <summary>
        /// Set by the status constructor alone; after the others it holds the type's default value,
        /// which then says nothing about the failure.
        /// </summary>
        public SavedGameRequestStatus Status { get; }
    }

    /// <summary>A saved game whose name is none of the game's.</summary>
    public sealed class UnrecognizedCloudFileException : Exception
    {
        public UnrecognizedCloudFileException()
        {
        }

        /// <summary>
        /// Takes the file name, not a finished message, unlike the two-argument constructor.
        /// </summary>
        public UnrecognizedCloudFileException(string filename)
            : base("Found invalid cloud save file: " + filename) => Filename = filename;

        public UnrecognizedCloudFileException(string message, Exception innerException)
            : base(message, innerException)
        {
        }

        /// <summary>
        /// Stays empty unless the file name constructor was used.
        /// </summary>
        public string Filename { get; } = "";
    }
}
