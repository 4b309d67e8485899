# The chest game played by the mouse through its ad card: the card stays up after the start, its
# close button (over the corner where "タイトルへ" sits) is clicked once the countdown is over, the
# click goes no further, and a chest is picked. With seed 2 the centre chest holds the gold egg.
seed 2
set-save Coin 1200
ads ready
ad-card stays
scene CoinBonusScene
frames 2
click WaitButtonClick
expect-ads 1
wait 4
tap-ad-close
frames 2
expect-scene CoinBonusScene
expect-active rewardBox true
click CenterOpen
wait 2.8
expect-flag CoinBonusChestState.isGoldEgg true
expect-save Coin 2200
