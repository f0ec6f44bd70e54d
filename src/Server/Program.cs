/*
 * Passes the arguments to ServeCommand and exits with its code.
 */
using Krvl.Server;

return await new ServeCommand().Run(args);
