# The chest game from the start board to an opened gold egg and its count-up.
# With seed 2 the centre chest holds the gold egg.
seed 2
set-save Coin 1200
ads ready
scene CoinBonusScene
expect-active waitBox true
screenshot docs/shots/coin-bonus-start.png
click WaitButtonClick
frames 5
expect-active rewardBox true
screenshot docs/shots/coin-bonus-choice.png
click CenterOpen
wait 2.8
expect-flag CoinBonusChestState.isGoldEgg true
expect-save Coin 2200
wait 1.5
screenshot docs/shots/coin-bonus-gold-egg.png
wait 3
expect-text rewardCoinText "2200"
expect-active retryBox true
screenshot docs/shots/coin-bonus-retry.png
