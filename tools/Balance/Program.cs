

// Hands the arguments to BalanceProgram.Run and returns its exit code.
return Pilgrim.Balance.BalanceProgram.Run(args);
