// Entry point; the command line and the window host follow.
return 0;
